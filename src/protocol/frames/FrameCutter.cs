namespace kq_net;

/// <summary>Cuts a byte stream into frames, however it was split, and hands on the payload of each.</summary>
public sealed class FrameCutter(Action<byte[]> onPayload)
{
    /// <summary>One more than the largest frame, so there is always room to go on.</summary>
    public const int BufferSize = Frame.MaxSize + 1;

    private readonly byte[] buffer = new byte[BufferSize];
    private int held;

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
        var rest = buffer.AsSpan(0, held);
        try
        {
            while (rest.Length >= Frame.LengthSize && Frame.LengthSize + Frame.ReadLength(rest) is var end && end <= rest.Length)
            {
                var payload = rest[Frame.LengthSize..end].ToArray();
                rest = rest[end..];
                onPayload(payload);
            }
        }
        finally
        {
            rest.CopyTo(buffer);
            held = rest.Length;
        }
    }

    public void Reset() => held = 0;
}
