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

    public ByteBuffer()
    {
        data = [];
        canGrow = true;
    }

    /// <summary>Wraps the bytes without copying them; such a buffer cannot grow.</summary>
    public ByteBuffer(byte[] bytes)
    {
        data = bytes;
        Length = bytes.Length;
    }

    public int Length { get; private set; }
    public int Position { get; set; }
    public int Remaining => Length - Position;

    public byte[] ToArray() => data[..Length];

    /// <summary>The bytes written so far, without a copy; valid until the buffer grows or is reset.</summary>
    public Span<byte> AsSpan() => data.AsSpan(0, Length);

    /// <summary>
    /// Reads part of an array next, without copying it; positions count from the array's start, and the buffer cannot grow until
    /// it is reset.
    /// </summary>
    public void Wrap(byte[] bytes, int start, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)count, (uint)(bytes.Length - start));
        (data, Position, Length, canGrow, isClosed) = (bytes, start, start + count, false, false);
    }

    /// <summary>Empties the buffer for the next message, keeping the memory that it has grown to.</summary>
    public void Reset()
    {
        if (!canGrow)
            data = [];
        (Position, Length, canGrow, isClosed) = (0, 0, true, false);
    }

    public void Close()
    {
        isClosed = true;
        Position = Length;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ReadOnlySpan<byte> Take(int count)
    {
        var start = Position;
        if ((uint)count > (uint)(Length - start))
            FailAtEnd();
        Position = start + count;

        // Checked against the length above, which never exceeds the array's.
        return MemoryMarshal.CreateReadOnlySpan(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(data), (nint)(uint)start), count);
    }

    internal ReadOnlySpan<byte> TakeUpTo(int count)
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        return Take(Math.Min(count, Remaining));
    }

    /// <summary>Moves past the next bytes and hands them out to be written.</summary>
    internal Span<byte> Reserve(int count)
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        var end = Position + count;
        if (end > data.Length)
        {
            if (!canGrow)
                throw new NotSupportedException("A buffer over given bytes cannot grow.");
            Array.Resize(ref data, Math.Max(2 * end, FirstCapacity));
        }

        Position = end;
        Length = Math.Max(Length, end);
        return data.AsSpan(end - count, count);
    }

    [DoesNotReturn]
    internal void FailAtEnd()
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        Position = Length;
        throw new EndOfStreamException("The packet ends before its last field.");
    }
}
