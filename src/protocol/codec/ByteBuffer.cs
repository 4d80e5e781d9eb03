using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace kq_net;

/// <summary>The bytes of a <see cref="PacketStream"/>, with one position shared by reading and writing.</summary>
public sealed class ByteBuffer
{
    private const int FirstCapacity = 64;

    private bool canGrow;
    private byte[] data;
    private bool isClosed;

    // Fields rather than the properties, which scripts may patch, so that reading a message costs no test of a patch each time.
    private int position;
    private int length;

    public ByteBuffer()
    {
        data = [];
        canGrow = true;
    }

    /// <summary>Wraps the bytes without copying them; such a buffer cannot grow.</summary>
    public ByteBuffer(byte[] bytes)
    {
        data = bytes;
        length = bytes.Length;
    }

    public int Length => length;

    public int Position
    {
        get => position;
        set => position = value;
    }

    public int Remaining => length - position;

    public byte[] ToArray() => data[..length];

    /// <summary>The bytes written so far, without a copy; valid until the buffer grows or is reset.</summary>
    public Span<byte> AsSpan() => data.AsSpan(0, length);

    /// <summary>
    /// Reads part of an array next, without copying it; positions count from the array's start, and the buffer cannot grow until
    /// it is reset.
    /// </summary>
    public void Wrap(byte[] bytes, int start, int count)
    {
        _ = bytes.AsSpan(start, count);
        (data, position, length, canGrow, isClosed) = (bytes, start, start + count, false, false);
    }

    /// <summary>Empties the buffer for the next message, keeping the memory that it has grown to.</summary>
    public void Reset()
    {
        if (!canGrow)
            data = [];
        (position, length, canGrow, isClosed) = (0, 0, true, false);
    }

    public void Close()
    {
        isClosed = true;
        position = length;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ReadOnlySpan<byte> Take(int count)
    {
        var start = position;
        if ((uint)count > (uint)(length - start))
            FailAtEnd();
        position = start + count;

        // Checked against the length above, which never exceeds the array's.
        return MemoryMarshal.CreateReadOnlySpan(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(data), (nint)(uint)start), count);
    }

    /// <summary>What is left to read, for a <see cref="FieldReader"/>; the position stays until <see cref="Skip"/>.</summary>
    internal ReadOnlySpan<byte> Rest()
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        return MemoryMarshal.CreateReadOnlySpan(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(data), (nint)(uint)position), length - position);
    }

    /// <summary>Moves on to where a reader of <see cref="Rest"/> has stopped.</summary>
    internal void Skip(scoped in FieldReader reader) => position = length - reader.Remaining;

    internal ReadOnlySpan<byte> TakeUpTo(int count)
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        return Take(Math.Min(count, length - position));
    }

    /// <summary>Moves past the next bytes and hands them out to be written.</summary>
    internal Span<byte> Reserve(int count)
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        var end = position + count;
        if (end > data.Length)
        {
            if (!canGrow)
                throw new NotSupportedException("A buffer over given bytes cannot grow.");
            Array.Resize(ref data, Math.Max(2 * end, FirstCapacity));
        }

        position = end;
        length = Math.Max(length, end);
        return data.AsSpan(end - count, count);
    }

    [DoesNotReturn]
    internal void FailAtEnd()
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        position = length;
        throw new EndOfStreamException("The packet ends before its last field.");
    }
}
