/*
 * Measures how long the message table's decoders take per message, and how that compares with
 * SpanReader below. Run packs 200 random messages from a fixed seed and first makes sure that both
 * readers agree on each of them. Only then does it time DecodeAll over the same payloads with
 * either reader. SpanReader knows just the two kinds of message that Moves and Update make, so a
 * change to either builder may need one there too.
 */
using System.Buffers.Binary;
using System.Text;
using kq_net;

namespace Purrlieu.Benchmarks;

/// <summary>Decodes the traffic of a busy town, against a hand-written reader that builds the same objects.</summary>
public sealed class CodecBenchmark : Benchmark
{
    private const int Messages = 200;
    private const int MovesPerUpdate = 4;

    private static base_message? lastDecoded;

    public override string Name => "codec";

    public override void Run(Figures figures)
    {
        var random = new Random(1);
        // Every fifth message is an update, which makes 40 updates to 160 moves. The length prefix
        // is cut off because both readers start after it.
        var payloads = Enumerable.Range(0, Messages)
            .Select(n => Frame.Pack(n % (MovesPerUpdate + 1) == 0 ? Update(random) : Moves(random))[Frame.LengthSize..])
            .ToArray();
        // Packing both results again compares them by their bytes, so the message classes need no
        // equality of their own.
        if (!payloads.All(payload => Frame.Pack(ByHand(payload)).SequenceEqual(Frame.Pack(Generated(payload)))))
            throw new InvalidOperationException("The two readers disagree.");

        var (generated, byHand, ratio) = Compare(() => DecodeAll(payloads, Generated), () => DecodeAll(payloads, ByHand));
        figures["decode_ns"] = generated / Messages;
        figures["by_hand_ns"] = byHand / Messages;
        figures["decode_ratio"] = ratio;
    }

    /// <summary>
    /// Storing each result in a static field keeps the decoding from being optimised away as
    /// unused.
    /// </summary>
    private static void DecodeAll(byte[][] payloads, Func<byte[], base_message> decode)
    {
        foreach (var payload in payloads)
            lastDecoded = decode(payload);
        GC.KeepAlive(lastDecoded);
    }

    private static base_message Generated(byte[] payload) => Frame.Unpack(payload, MessageTable.GetDecoder)!;

    /// <summary>
    /// The reader starts at the second byte, where the message id stands.
    /// </summary>
    private static base_message ByHand(byte[] payload) => new SpanReader(payload.AsSpan(1)).Message();

    private static base_message Moves(Random random) => new role_move_heartbeat_s2c(random.NextInt64(),
    [
        .. Enumerable.Range(0, random.Next(1, 12))
            .Select(n => new role_time_statu(random.NextInt64(), n, new(random.Next(), 0, random.Next(), 90_000, 2500, 2, 1))),
    ]);

    private static base_message Update(Random random)
    {
        kvobject[] arrival =
        [
            new(1004, (byte)1), new(2002, (short)7), new(2004, (short)773), new(3002, 1001), new(3004, 1), new(3008, 1500),
            new(3010, 0), new(3012, -42_000), new(4006, random.NextInt64()), new(4010, random.NextInt64()), new(5002, "Marmalade"),
        ];
        o change = new(random.NextInt64(), [new(3008, random.Next()), new(4010, random.NextInt64())]);
        return new object_update_s2c([new(random.NextInt64(), arrival)], [change, change, change], [random.NextInt64()]);
    }

    /// <summary>
    /// Each read moves rest forward, so the order of the calls is the order of the fields in the
    /// payload. Arguments and initialisers run from left to right in C#, which is what lets Message
    /// and States read inside them; reordering them would misread the bytes.
    /// </summary>
    private ref struct SpanReader(ReadOnlySpan<byte> bytes)
    {
        private ReadOnlySpan<byte> rest = bytes;

        public base_message Message() => U16() == object_update_s2c.MSG_ID
            ? new object_update_s2c(Objects(), Objects(), Ids())
            : new role_move_heartbeat_s2c(I64(), States());

        private role_time_statu[] States()
        {
            var states = new role_time_statu[U16()];
            for (var n = 0; n < states.Length; n++)
            {
                var state = states[n] = new role_time_statu { time = I64(), roleid = I64() };
                // The pose is filled in place and not assigned back, so it must be the object that
                // the state already holds.
                var pose = state.syn_statu;
                (pose.posx, pose.posy, pose.posz, pose.dir, pose.speed) = (I32(), I32(), I32(), I32(), I32());
                (pose.actiontype, pose.immediately) = (U16(), Take(1)[0]);
            }

            return states;
        }

        private o[] Objects()
        {
            var objects = new o[U16()];
            for (var n = 0; n < objects.Length; n++)
            {
                var attributes = (objects[n] = new o(I64(), new kvobject[U16()])).attrs;
                for (var a = 0; a < attributes.Length; a++)
                {
                    var key = U16();
                    attributes[a] = new kvobject { key = key, value = Value(key) };
                }
            }

            return objects;
        }

        /// <summary>
        /// The ranges are tested from the lowest up, so each arm takes only the keys above the one
        /// before. The string arm leaves the arms no common type, and so each number is boxed as
        /// its own type; without it they would all widen to long.
        /// </summary>
        private object Value(uint key) => key switch
        {
            <= KvConst.INT8_KEY_END => Take(1)[0],
            <= KvConst.INT16_KEY_END => (short)U16(),
            <= KvConst.INT32_KEY_END => I32(),
            <= KvConst.INT64_KEY_END => I64(),
            _ => Encoding.UTF8.GetString(Take(U16())),
        };

        private long[] Ids()
        {
            var ids = new long[U16()];
            for (var n = 0; n < ids.Length; n++)
                ids[n] = I64();
            return ids;
        }

        private ushort U16() => BinaryPrimitives.ReadUInt16BigEndian(Take(sizeof(ushort)));
        private int I32() => BinaryPrimitives.ReadInt32BigEndian(Take(sizeof(int)));
        private long I64() => BinaryPrimitives.ReadInt64BigEndian(Take(sizeof(long)));

        /// <summary>
        /// Slicing throws when fewer than count bytes are left, so a payload that is cut short
        /// fails here.
        /// </summary>
        private ReadOnlySpan<byte> Take(int count)
        {
            var taken = rest[..count];
            rest = rest[count..];
            return taken;
        }
    }
}
