namespace kq_net;

/// <summary>Two numbers that travel as one attribute value.</summary>
public sealed class Pair<T>(T first, T second) : ICloneable where T : struct
{
    public T first = first;
    public T second = second;

    public Pair() : this(default, default)
    {
    }

    object ICloneable.Clone() => MemberwiseClone();
}
