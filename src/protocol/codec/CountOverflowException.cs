namespace kq_net;

/// <summary>A text or list is longer than its 16-bit count can say, so writing it would corrupt the rest of the frame.</summary>
public sealed class CountOverflowException(string name, int count, string unit)
    : Exception($"{name} holds {count} {unit}, more than a 16-bit count can say.")
{
    /// <summary>The message or record and field, such as "chat_c2s.content".</summary>
    public string Name => name;
    public int Count => count;
    public string Unit => unit;
}
