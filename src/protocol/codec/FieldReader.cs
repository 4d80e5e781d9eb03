using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;
using static System.Buffers.Binary.BinaryPrimitives;

namespace kq_net;

/// <summary>
/// Reads a run of numbers and texts straight from a stream's bytes, as the generated decoders do between two lists or records,
/// so that a busy link costs little more than reading by hand. The stream moves on once the reader is handed back to it.
/// </summary>
internal ref struct FieldReader(ReadOnlySpan<byte> rest)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private ReadOnlySpan<byte> rest = rest;

    public readonly int Remaining => rest.Length;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool readBoolean() => readByte() != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public byte readByte() => Take(sizeof(byte))[0];

    public short readShort() => ReadInt16BigEndian(Take(sizeof(short)));
    public ushort readUnsignedShort() => ReadUInt16BigEndian(Take(sizeof(ushort)));
    public int readInt() => ReadInt32BigEndian(Take(sizeof(int)));
    public uint readUnsignedInt() => ReadUInt32BigEndian(Take(sizeof(uint)));
    public long readInt64() => ReadInt64BigEndian(Take(sizeof(long)));

    /// <summary>As <see cref="PacketStream.readUTF"/>: a text cut short gives what is left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public string readUTF() => Text(Take(Math.Min(readUnsignedShort(), rest.Length)));

    // Apart from the reader, so that calling it leaves the reader in registers.
    private static string Text(ReadOnlySpan<byte> text) =>
        // The shared encoding is the quicker, once the bytes are known to be sound; the strict one says what is wrong.
        Utf8.IsValid(text) ? Encoding.UTF8.GetString(text) : StrictUtf8.GetString(text);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ReadOnlySpan<byte> Take(int count)
    {
        if ((uint)count > (uint)rest.Length)
            FailAtEnd();

        // Both parts lie within what was checked, so neither needs checking again.
        ref var first = ref MemoryMarshal.GetReference(rest);
        var taken = MemoryMarshal.CreateReadOnlySpan(ref first, count);
        rest = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.Add(ref first, count), rest.Length - count);
        return taken;
    }

    [DoesNotReturn]
    private static void FailAtEnd() => throw new EndOfStreamException("The packet ends before its last field.");
}
