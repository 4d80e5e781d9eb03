/*
 * Pins the framing around messages: packing, compression, cutting a byte stream into payloads, and
 * the numbered envelope. A frame is a 16-bit length, which does not count itself, then a flag
 * byte, the message id and the fields. Compression covers the id and the fields but leaves the
 * flag outside. FrameCutter takes stream pieces of any size and hands on payloads without their
 * length.
 */
using kq_net;
using static Purrlieu.Samples;

namespace Purrlieu.Game.Tests.Net;

public class FrameTests
{
    // One stored zlib block holding tcp_serial_number_s2c with the number 7.
    private const string CompressedPayload = "01 7801 01 0600 F9FF 0014 00000007 0071001C";

    [Fact]
    public void Messages_become_the_frames_that_servers_expect()
    {
        Assert.Equal(Hex("0003 00 0010"), Frame.Pack(new init_module_c2s()));
        // The length 000C is 12: one flag byte, two for the id, one for the first argument and
        // eight for the second.
        Assert.Equal(Hex("000C 00 0195 01 0000000000000002"), Frame.Pack(new add_friend_c2s(1, 2)));
        Assert.Equal(Hex("000C 00 0042 0003616263 00000000"), Frame.Pack(new modify_name_c2s("abc", 0)));
        Assert.Equal(Hex("000D 00 044E 0002 00000003 00000007"), Frame.Pack(new processing_toppings_c2s([3, 7])));
        Assert.Equal(Hex("000D 00 046E 0001 00000001 FFFFFFFF"), Frame.Pack(new goods_init_s2c([new(1, -1)])));
    }

    [Fact]
    public void A_compressed_frame_is_read_only_when_it_is_whole()
    {
        var payload = Hex(CompressedPayload);
        Assert.Equal(7u, Assert.IsType<tcp_serial_number_s2c>(Frame.Unpack(payload, MessageTable.GetDecoder)).sn);

        // The longest cut still holds the whole stored block and lacks only the last checksum
        // byte, so the checksum must be demanded too.
        for (var length = 1; length < payload.Length; length++)
            Assert.Throws<InvalidDataException>(() => Frame.Inflate(payload[..length]));
    }

    [Fact]
    public void A_frame_unpacked_while_another_is_read_leaves_that_one_whole()
    {
        var outer = Frame.Pack(new goods_init_s2c([new(1, -1), new(2, -2)]))[Frame.LengthSize..];
        var inner = Frame.Pack(new tcp_serial_number_s2c(7))[Frame.LengthSize..];
        Frame.Unpack(inner, MessageTable.GetDecoder);
        base_message? unpackedMeanwhile = null;

        // The lookup runs after the outer id is read and before its fields are. Unpacking inner at
        // that point would spoil outer if both shared one buffer or stream.
        var read = Frame.Unpack(outer, id =>
        {
            unpackedMeanwhile = Frame.Unpack(inner, MessageTable.GetDecoder);
            return MessageTable.GetDecoder(id);
        });

        Assert.Equal(Frame.Pack(new goods_init_s2c([new(1, -1), new(2, -2)])), Frame.Pack(read!));
        Assert.Equal(Frame.Pack(new tcp_serial_number_s2c(7)), Frame.Pack(unpackedMeanwhile!));
    }

    [Fact]
    public void Inflating_is_bounded()
    {
        // Repeated content packs small enough for a frame, so the limit has to act on the inflated
        // size, not on the size received.
        var bomb = Frame.Pack(new Zeros(Frame.MaxInflatedSize), compress: true)[Frame.LengthSize..];

        Assert.Throws<InvalidDataException>(() => Frame.Inflate(bomb));
    }

    [Fact]
    public void A_stream_gives_the_same_frames_wherever_it_is_split()
    {
        // Holds a plain frame, an empty one, a compressed one of 18 (0x12) bytes and a single
        // byte. The tail announces five bytes but has one, so it must never be delivered.
        var stream = Hex("0003 00001D 0000 0012" + CompressedPayload + "0001 FF 0005 00");
        byte[][] payloads = [Hex("00001D"), [], Hex(CompressedPayload), [0xFF]];
        // Tries all 595 ways to cut the 33 bytes into three pieces, empty pieces and cuts inside a
        // length included.
        for (var first = 0; first <= stream.Length; first++)
        {
            for (var second = first; second <= stream.Length; second++)
                Assert.Equal(payloads, Cut(stream[..first], stream[first..second], stream[second..]));
        }
    }

    [Fact]
    public void The_largest_frames_pass_back_to_back()
    {
        byte[] largest = [0xFF, 0xFF, .. new byte[ushort.MaxValue]];

        // All 131,080 bytes arrive in one Append, so the cutter must handle more than one largest
        // frame at a time.
        var payloads = Cut([0, 1, 7, .. largest, .. largest, 0, 1, 7]);

        Assert.Equal([1, ushort.MaxValue, ushort.MaxValue, 1], payloads.Select(payload => payload.Length));
    }

    [Fact]
    public void An_envelope_numbers_its_frames_and_is_refused_when_cut()
    {
        byte[][] frames = [Hex("0003 000010"), Hex("0001 07")];
        var envelope = Envelope.Pack(frames);

        // A frame count comes first, then each frame behind its number, counted from 1. The frames
        // keep their own length, so the envelope adds none.
        Assert.Equal(Hex("0002 0001 0003000010 0002 000107"), envelope);
        Assert.Equal(frames, Envelope.Unpack(envelope));
        for (var length = 0; length < envelope.Length; length++)
            Assert.Null(Envelope.Unpack(envelope[..length]));
    }

    /// <summary>
    /// One cutter takes all the pieces, so an unfinished frame carries over to the next. The list
    /// keeps the arrays until the end, so a payload overwritten by later pieces would show.
    /// </summary>
    private static List<byte[]> Cut(params byte[][] pieces)
    {
        List<byte[]> payloads = [];
        var cutter = new FrameCutter(payloads.Add);
        foreach (var piece in pieces)
            cutter.Append(piece);
        return payloads;
    }
}
