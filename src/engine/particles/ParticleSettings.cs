namespace Purrlieu.Engine.Particles;

/// <summary>A number that each particle draws for itself from between two others.</summary>
[Stored]
public record struct Spread(float Min, float Max)
{
    public float Min = Min;
    public float Max = Max;

    public static implicit operator Spread(float value) => new(value, value);

    public static Spread operator *(Spread spread, float factor) => new(spread.Min * factor, spread.Max * factor);

    public readonly float At(float share) => float.Lerp(Min, Max, share);
}

/// <summary>A number of particles let out at once, some seconds into each round.</summary>
[Stored]
public record struct Burst(float Time, int Count)
{
    public float Time = Time;
    public int Count = Count;
}

/// <summary>Where particles are born and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>From a disc, upwards, fanning out by the angle.</summary>
    Cone,

    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From the rim of a level circle, outwards.</summary>
    Ring,

    /// <summary>From inside a box, upwards.</summary>
    Box,
}

/// <summary>How a particle's square is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>To the camera, with its top pointing the way it flies.</summary>
    Motion,

    /// <summary>Lying level, like a ripple.</summary>
    Up,
}
