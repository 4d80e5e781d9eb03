namespace kq_net;

/// <summary>Cuts a byte stream into frames, however it was split, and hands on the payload of each.</summary>
public sealed class FrameCutter
{
    /// <summary>One more than the largest frame, so there is always room to go on.</summary>
    public const int BufferSize = Frame.MaxSize + 1;

    private readonly byte[] buffer = new byte[BufferSize];
    private readonly PayloadReader onPayload;
    private int held;

    /// <summary>Hands on each payload as an array of its own.</summary>
    public FrameCutter(Action<byte[]> onPayload) => this.onPayload = (bytes, start, count) => onPayload(bytes.AsSpan(start, count).ToArray());

    /// <summary>Hands on each payload where it lies in the cutter's buffer, which the reader must not keep: a stream makes no garbage.</summary>
    public FrameCutter(PayloadReader onPayload) => this.onPayload = onPayload;

    public delegate void PayloadReader(byte[] buffer, int start, int count);

    public void Append(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            var count = Math.Min(bytes.Length, BufferSize - held);
            bytes[..count].CopyTo(buffer.AsSpan(held));
            bytes = bytes[count..];
            held += count;
            Cut();
        }
    }

    /// <summary>Hands on every complete frame and keeps the rest.</summary>
    public void Cut()
    {
        var start = 0;
        try
        {
            while (held - start >= Frame.LengthSize && Frame.ReadLength(buffer.AsSpan(start)) is var length
                && start + Frame.LengthSize + length <= held)
            {
                var payload = start + Frame.LengthSize;
                start = payload + length;
                onPayload(buffer, payload, length);
            }
        }
        finally
        {
            buffer.AsSpan(start, held - start).CopyTo(buffer);
            held -= start;
        }
    }

    public void Reset() => held = 0;
}
