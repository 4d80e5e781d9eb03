/*
 * Pins the wire format of messages from single values up to whole payloads, and the way decoding
 * fails. Expected bytes are written as hex, big-endian, with texts and lists behind a 16-bit
 * count. Whole messages go through Frame.Pack and Frame.Unpack, where the length prefix is cut off
 * first because Unpack takes only the payload. Attributes are kvobject values whose key range
 * decides their type; AttributeKinds lists one sample per range, and its index is the type number.
 */
using CsCheck;
using kq_net;
using static Purrlieu.Samples;

namespace Purrlieu.Game.Tests.Net;

public class CodecTests
{
    /// <summary>
    /// Eight-byte big-endian forms; -3 is two's complement, so it shares its bits with
    /// ulong.MaxValue - 2.
    /// </summary>
    private const string Long1 = "0000000000000001", Long2 = "0000000000000002", LongMinus3 = "FFFFFFFFFFFFFFFD";

    // In the order of their key ranges.
    private static readonly (object Value, string Bytes)[] AttributeKinds =
    [
        (true, "01"),
        ((byte)200, "C8"),
        ((short)-2, "FFFE"),
        (7, "00000007"),
        (-3L, LongMinus3),
        ("é", "0002 C3A9"),
        (new[] { true, false }, "0002 01 00"),
        (new byte[] { 1, 255 }, "0002 01 FF"),
        (new short[] { -1 }, "0001 FFFF"),
        (Array.Empty<int>(), "0000"),
        (new[] { 1L, 2L }, "0002" + Long1 + Long2),
        (new[] { "", "ab" }, "0002 0000 0002 6162"),
        (new Pair<byte>(1, 2), "01 02"),
        (new Pair<short>(1, -1), "0001 FFFF"),
        (new Pair<int>(1, 2), "00000001 00000002"),
        (new Pair<long>(1, 2), Long1 + Long2),
        (new Ternary<byte>(1, 2, 3), "01 02 03"),
        (new Ternary<short>(1, 2, -3), "0001 0002 FFFD"),
        (new Ternary<int>(1, 2, -3), "00000001 00000002 FFFFFFFD"),
        (new Ternary<long>(1, 2, -3), Long1 + Long2 + LongMinus3),
        (new Pair<byte>[] { new(1, 2), new(3, 4) }, "0002 01 02 03 04"),
        (new Pair<short>[] { new(1, -1) }, "0001 0001 FFFF"),
        (new Pair<int>[] { new(1, 2) }, "0001 00000001 00000002"),
        (new Pair<long>[] { new(1, 2) }, "0001" + Long1 + Long2),
        (new Ternary<byte>[] { new(1, 2, 3) }, "0001 01 02 03"),
        (new Ternary<short>[] { new(1, 2, -3) }, "0001 0001 0002 FFFD"),
        (new Ternary<int>[] { new(1, 2, -3) }, "0001 00000001 00000002 FFFFFFFD"),
        (new Ternary<long>[] { new(1, 2, -3) }, "0001" + Long1 + Long2 + LongMinus3),
    ];

    /// <summary>
    /// CsCheck supplies the seeds and the compression flag. One Random runs through all the types,
    /// so a failing seed rebuilds the same messages only while their order stays the same.
    /// </summary>
    [Fact]
    public void Every_message_survives_the_round_trip() => Gen.Select(Gen.Int, Gen.Bool).Sample((seed, compress) =>
    {
        var random = new Random(seed);
        foreach (var type in MessageTypes)
        {
            var sent = Message(type, random);
            var payload = Frame.Pack(sent, compress)[Frame.LengthSize..];
            // The name suffix picks the table, because each table decodes one direction only.
            var received = Frame.Unpack(payload, type.Name.EndsWith("_s2c") ? MessageTable.GetDecoder : RequestTable.GetDecoder);
            // Compared as text, so the check does not depend on messages defining equality.
            Assert.Equal(Describe(sent), Describe(received));
        }
    }, iter: 30, threads: 1);

    [Fact]
    public void Each_table_knows_its_own_direction_only()
    {
        // Ids travel as 16 bits, so this range covers all possible ones.
        var ids = Enumerable.Range(0, ushort.MaxValue + 1).Select(id => (uint)id).ToList();
        var replies = ids.FindAll(id => MessageTable.GetDecoder(id) is not null);
        var requests = ids.FindAll(id => RequestTable.GetDecoder(id) is not null);

        // Adding or removing a message type changes these counts, which must then be updated here.
        Assert.Equal((441, 199), (replies.Count, requests.Count));
        Assert.Empty(replies.Intersect(requests));
        // A reply has a handler entry exactly when it has a decoder.
        Assert.Equal(replies, ids.FindAll(id => MessageTable.GetHandler(id) is not null));
    }

    [Fact]
    public void Primitives_have_their_wire_form()
    {
        Pin(true, "01", (s, v) => s.write(v), s => s.readBoolean());
        Pin((byte)255, "FF", (s, v) => s.write(v), s => s.readUnsignedByte());
        Pin((short)-2, "FFFE", (s, v) => s.write(v), s => s.readShort());
        Pin((ushort)0x8195, "8195", (s, v) => s.write(v), s => s.readUnsignedShort());
        Pin(-2, "FFFFFFFE", (s, v) => s.write(v), s => s.readInt());
        Pin(0x80000001, "80000001", (s, v) => s.write(v), s => s.readUnsignedInt());
        Pin(-3L, LongMinus3, (s, v) => s.write(v), s => s.readInt64());
        Pin(ulong.MaxValue - 2, LongMinus3, (s, v) => s.write(v), s => s.readUnsignedInt64());
        Pin(1.5f, "3FC00000", (s, v) => s.write(v), s => s.readFloat());
        Pin(-2.0, "C000000000000000", (s, v) => s.write(v), s => s.readDouble());
        // The count is in bytes, not characters: one for the letter and three for the other sign
        // make 4.
        Pin("a猫", "0004 61E78CAB", (s, v) => s.writeUTF(v), s => s.readUTF());
        // Without a count on the wire, the reader must be told the length.
        Pin("ab", "6162", (s, v) => s.writeUTFBytes(v), s => s.readUTFBytes(2));
        Pin<ushort[]>([0xFFFF], "0001 FFFF", (s, v) => s.write(v), s => s.readUint16List());
        Pin<uint[]>([1], "0001 00000001", (s, v) => s.write(v), s => s.readUint32List());

        // Checks each direction against the literal bytes rather than against the other, so
        // matching mistakes in writer and reader cannot cancel out.
        static void Pin<T>(T value, string bytes, Action<PacketStream, T> write, Func<PacketStream, T> read)
        {
            var pack = new PacketStream();
            write(pack, value);
            Assert.Equal(Hex(bytes), pack.getBuff());
            Assert.Equal(value, read(Over(bytes)));
        }
    }

    /// <summary>
    /// Text is lenient about length but strict about content: a count of 5 with two bytes left
    /// gives "ab", while half a character throws. Numbers and lists throw when bytes run out. A
    /// stream made over given bytes refuses writes, and a cleared one refuses reads.
    /// </summary>
    [Fact]
    public void Bad_input_fails_but_a_cut_text_gives_what_is_left()
    {
        Assert.Equal("ab", Over("0005 6162").readUTF());
        // ThrowsAny is needed because the decoder throws a subclass of ArgumentException, and
        // Throws accepts only the exact type.
        Assert.ThrowsAny<ArgumentException>(() => Over("0002 C3").readUTF());
        Assert.Throws<EndOfStreamException>(() => Over("000001").readInt());
        Assert.Throws<EndOfStreamException>(() => Over("FFFF 01").readInt64List());
        Assert.Throws<NotSupportedException>(() => Over("00").write(1));

        var closed = Over("01");
        closed.clear();
        Assert.Throws<ObjectDisposedException>(() => closed.readByte());
    }

    [Fact]
    public void A_message_whose_text_is_not_sound_fails_and_one_cut_short_keeps_what_is_left()
    {
        var payload = Frame.Pack(new family_rename_suc_s2c("é"))[Frame.LengthSize..];
        Assert.Equal("é", Assert.IsType<family_rename_suc_s2c>(Frame.Unpack(payload, MessageTable.GetDecoder)).name);

        // The text is the bytes C3 A9 at the very end. Replacing A9 with 41 breaks the character;
        // dropping both leaves a count of 2 with nothing behind it, which reads as an empty text.
        payload[^1] = 0x41;
        Assert.ThrowsAny<ArgumentException>(() => Frame.Unpack(payload, MessageTable.GetDecoder));
        Assert.Equal("", Assert.IsType<family_rename_suc_s2c>(Frame.Unpack(payload[..^2], MessageTable.GetDecoder)).name);
    }

    [Fact]
    public void The_first_and_last_key_of_a_range_carry_its_kind()
    {
        // Fails when a type is added to KvConst without a sample, which the loop below would
        // otherwise not notice.
        Assert.Equal(KvConst.KV_INVALID, AttributeKinds.Length);
        foreach (var (kind, (value, bytes)) in AttributeKinds.Index())
        {
            // Type 3, for instance, owns keys 3001 to 4000, so both ends are tried.
            foreach (var key in new[] { kind * 1000 + 1, kind * 1000 + 1000 })
            {
                var (pack, read) = (new PacketStream(), new kvobject());
                Assert.True(new kvobject((uint)key, value).encode(pack));
                Assert.Equal(Hex($"{key:X4}{bytes}"), pack.getBuff());
                // The fresh object learns its type from the key alone; the value bytes carry no
                // tag.
                Assert.True(read.decode(new PacketStream(pack.getBuff())));
                Assert.Equal((kind, Describe(value)), (read.type, Describe(read.value)));
            }
        }
    }

    /// <summary>
    /// Keys outside 1 to 28000 make encode return false before anything is written. An object that
    /// already has a key decodes only that key, even when the other lies in the same range. A value
    /// of the wrong type throws instead, since an int does not pass for a short.
    /// </summary>
    [Fact]
    public void Attributes_refuse_wrong_keys_and_kinds()
    {
        var pack = new PacketStream();
        Assert.False(new kvobject(0, 1).encode(pack));
        Assert.False(new kvobject(28001, 1).encode(pack));
        Assert.Equal(0, pack.Available);
        Assert.False(new kvobject().decode(Over("0000 01")));
        Assert.False(new kvobject(1, true).decode(Over("0002 01")));
        Assert.Throws<InvalidCastException>(() => new kvobject(KvConst.INT16_KEY_BEGIN, 1).encode(pack));
    }

    [Fact]
    public void A_text_or_list_too_long_for_its_count_fails_naming_its_field()
    {
        // Past 65535, the largest count that 16 bits can hold.
        const int TooMany = 70_000;
        var tooLong = new string('x', TooMany);
        (base_message Message, string Field)[] cases =
        [
            (new modify_name_c2s(tooLong, 1), "modify_name_c2s.name"),
            (new quest_start_c2s(1, new int[TooMany]), "quest_start_c2s.args"),
            (new user_auth_c2s([new kvobject(KvConst.STRING_KEY_BEGIN, tooLong)]), "user_auth_c2s.elems (attribute 5001)"),
            (new object_update_s2c([new o(1, [])], new o[TooMany], []), "object_update_s2c.change_attrs"),
            (new update_friend_s2c([new o(2, new kvobject[TooMany])]), "o.attrs"),
        ];

        foreach (var (message, field) in cases)
        {
            var failure = Assert.Throws<CountOverflowException>(() => message.encode(new PacketStream()));
            // The message names the innermost record that owns the list, hence o.attrs rather than
            // the field of the message around it.
            Assert.StartsWith(field + " holds ", failure.Message);
        }

        // The length 65515 is 0xFFEB, found after two bytes of frame length, one of flag and two
        // of id. Nine more payload bytes bring the frame length to 65524, still within its own 16
        // bits.
        var longest = new modify_name_c2s(new string('x', ushort.MaxValue - 20), 1).toByteArray()!;
        Assert.Equal([0xFF, 0xEB], longest[5..7]);
    }

    [Fact]
    public void A_message_with_an_attribute_of_no_type_fails_to_decode_as_a_whole()
    {
        var frame = Frame.Pack(new update_item_s2c(7, [new kvobject(KvConst.INT32_KEY_BEGIN, 5)]));
        var payload = frame[Frame.LengthSize..];
        // Shows that the payload decodes untouched, so the failures below come from the key alone.
        Assert.IsType<update_item_s2c>(Frame.Unpack(payload, MessageTable.GetDecoder));

        // The key 3001 becomes 0 and then 28001, both of no type.
        foreach (var key in new byte[] { 0x00, 0x6D })
        {
            // The payload ends with a two-byte key and a four-byte value, which puts the key at ^6
            // and ^5. The bytes 6D 61 make 28001.
            payload[^6] = key;
            payload[^5] = key == 0 ? (byte)0 : (byte)0x61;
            var failure = Assert.Throws<InvalidDataException>(() => Frame.Unpack(payload, MessageTable.GetDecoder));
            Assert.Contains("update_item_s2c.attrs", failure.Message);
        }
    }

    [Fact]
    public void An_attribute_shares_nothing_with_its_source()
    {
        Ternary<int>[] source = [new(1, 2, 3)];
        var attribute = new kvobject(KvConst.INT32TERNLIST_KEY_BEGIN, source);

        // Changes the caller's array after construction; the attribute must hold its own copy.
        source[0].first = 9;

        Assert.Equal(1, ((Ternary<int>[])attribute.value)[0].first);
    }

    /// <summary>
    /// Decoding into a used message reuses the record objects, so one kept from an earlier decode
    /// changes with the next. The lengths 2, 1, 3 and 0 cover shrinking, growing and emptying, and
    /// the array must match the new count each time.
    /// </summary>
    [Fact]
    public void A_message_decoded_again_keeps_its_records_but_nothing_of_what_they_held()
    {
        static role_time_statu State(int n) => new(n, 100 + n, new(n, -n, 2 * n, 90_000, 2000, 2, 1));
        var reused = new role_move_heartbeat_s2c();
        role_move_heartbeat_s2c[] sent =
        [
            new(1, [State(1), State(2)]),
            new(2, [State(3)]),
            new(3, [State(4), State(5), State(6)]),
            new(4, []),
        ];

        var first = DecodeInto(reused, sent[0]).time_statu[0];
        foreach (var message in sent[1..])
        {
            Assert.Equal(Describe(message), Describe(DecodeInto(reused, message)));
            Assert.True(reused.time_statu.Length == 0 || reused.time_statu[0] == first);
        }

        static role_move_heartbeat_s2c DecodeInto(role_move_heartbeat_s2c into, base_message message)
        {
            // The message's own decode expects only its fields, so the flag and the id are read
            // off first.
            var body = new PacketStream(Frame.Pack(message)[Frame.LengthSize..]);
            (_, _) = (body.readBoolean(), body.readUnsignedShort());
            Assert.True(into.decode(body));
            return into;
        }
    }

    private static PacketStream Over(string bytes) => new(Hex(bytes));
}
