using System.Diagnostics.CodeAnalysis;

namespace Purrlieu.Engine;

/// <summary>Anything that can be destroyed. Afterwards it equals null under <c>==</c>, yet still serves as a dictionary key.</summary>
public abstract class EngineObject
{
    private static int lastId;

    public virtual string Name { get; set; } = "";

    /// <summary>Unique within the process.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Set from the moment destruction begins, while its hooks still run.</summary>
    private protected bool IsDying { get; set; }

    public static bool operator ==([NotNullWhen(false)] EngineObject? a, [NotNullWhen(false)] EngineObject? b) =>
        a is null ? b is null || b.IsDestroyed : b is null ? a.IsDestroyed : ReferenceEquals(a, b);

    public static bool operator !=([NotNullWhen(true)] EngineObject? a, [NotNullWhen(true)] EngineObject? b) => !(a == b);

    /// <summary>Destroys it at the end of the frame.</summary>
    public void Destroy() => Destruction.Schedule(this, 0f);

    /// <summary>Destroys it after some seconds of game time.</summary>
    public void Destroy(float delay) => Destruction.Schedule(this, delay);

    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        try
        {
            Release();
        }
        finally
        {
            IsDestroyed = true;
        }
    }

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => Id;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Gives back whatever it holds; runs once, on destruction.</summary>
    protected virtual void Release()
    {
    }
}
