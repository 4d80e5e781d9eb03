namespace kq_net;

/// <summary>Three numbers that travel as one attribute value.</summary>
public sealed class Ternary<T>(T first, T second, T third) : ICloneable where T : struct
{
    public T first = first;
    public T second = second;
    public T third = third;

    public Ternary() : this(default, default, default)
    {
    }

    object ICloneable.Clone() => MemberwiseClone();
}
