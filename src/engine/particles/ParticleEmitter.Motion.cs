namespace Purrlieu.Engine.Particles;

public sealed partial class ParticleEmitter
{
    private const float EarthGravity = 9.81f;
    private const float ShortestRound = 0.01f;
    private const float LongestPrewarm = 20;

    private Particle[] particles = [];

    /// <summary>Seconds into the round; negative during the delay.</summary>
    private float roundTime;

    /// <summary>The part of a particle that the rate has earned so far.</summary>
    private float owed;

    private bool needsPrewarm;

    private Vector3 Scale => InheritsScale ? Node.WorldScale : Node.LocalScale;

    /// <summary>The one factor by which sizes and gravity follow <see cref="Scale"/>.</summary>
    private float EvenScale => Vector3.Sum(Vector3.Abs(Scale)) / 3;

    /// <summary>Lets out particles now, as far as <see cref="MaxCount"/> allows.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && Count < MaxCount; i++)
            Spawn(age: 0);
    }

    /// <summary>Runs its time forward by hand.</summary>
    public void Advance(float seconds)
    {
        Count = Math.Clamp(Count, 0, Math.Max(MaxCount, 0));
        var down = InWorldSpace ? -Vector3.UnitY * EvenScale : Node.ToLocalDirection(-Vector3.UnitY) * Sign(Scale);
        var (pull, kept) = (down * (Gravity * EarthGravity * seconds), MathF.Exp(-Drag * seconds));
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + pull) * kept;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age >= particle.Lifetime)
                particle = particles[--Count];
        }

        while (IsEmitting && seconds > 0)
            seconds -= AdvanceRound(seconds);
    }

    private static void AdvanceAll()
    {
        foreach (var renderer in Live)
        {
            if (renderer is ParticleEmitter { IsPlaying: true, IsPaused: false } emitter)
            {
                emitter.WarmUp();
                emitter.Advance((emitter.UnscaledTime ? Clock.UnscaledDelta : Clock.Delta) * Math.Max(emitter.Speed, 0));
            }
        }
    }

    private static Vector3 Sign(Vector3 scale) => Vector3.CopySign(Vector3.One, scale);

    private void Start()
    {
        IsPaused = false;
        if (!IsEmitting)
            (IsEmitting, roundTime, owed, needsPrewarm) = (true, -Delay, 0, Prewarm && Loop && Count == 0);
    }

    // Not at the start itself: whoever made the effect still has to place and scale it.
    private void WarmUp()
    {
        for (var left = needsPrewarm ? Math.Min(Lifetime.Max, LongestPrewarm) : 0; left > 0; left -= Clock.FixedStep)
            Advance(Clock.FixedStep);

        needsPrewarm = false;
    }

    /// <summary>Emits for some seconds, but not past the round's end, and gives how many that were.</summary>
    private float AdvanceRound(float seconds)
    {
        var length = Math.Max(Duration, ShortestRound);
        var (from, to) = (roundTime, Math.Min(roundTime + seconds, length));
        foreach (var burst in Bursts)
            Emit(burst.Time >= from && burst.Time < to ? burst.Count : 0);

        // Each is born at its own moment within the step, so a fast stream is even and not a string of clumps.
        owed += Math.Max(Rate, 0) * Math.Max(to - Math.Max(from, 0), 0);
        while (owed >= 1 && Count < MaxCount)
            Spawn(age: --owed / Rate);

        owed %= 1;
        (roundTime, IsEmitting) = to < length ? (to, true) : (0, Loop);
        return to < length ? seconds : to - from;
    }

    private void Spawn(float age)
    {
        if (Count == particles.Length)
            Array.Resize(ref particles, Math.Max(16, Count * 2));

        var (position, heading) = Birthplace();
        var velocity = heading * StartSpeed.At(Rng.Value);
        if (InWorldSpace)
            (position, velocity) = (Node.Position + Node.Rotation * (position * Scale), Node.Rotation * (velocity * Scale));

        particles[Count++] = new Particle
        {
            Position = position + velocity * age,
            Velocity = velocity,
            Color = Palette.Length > 0 ? StartColor * Palette[Rng.Between(0, Palette.Length)] : StartColor,
            Age = age,
            Lifetime = Math.Max(Lifetime.At(Rng.Value), ShortestRound),
            Size = StartSize.At(Rng.Value),
            Rotation = StartRotation.At(Rng.Value),
            Spin = Spin.At(Rng.Value),
            Luck = Rng.Value,
        };
    }

    private (Vector3 Position, Vector3 Heading) Birthplace()
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
                var outwards = Rng.Direction;
                return (outwards * (Radius * MathF.Cbrt(Rng.Value)), outwards);
            case EmitterShape.Ring:
                var (sin, cos) = float.SinCosPi(Rng.Value * 2);
                return (new Vector3(cos, 0, sin) * Radius, new Vector3(cos, 0, sin));
            case EmitterShape.Box:
                return ((new Vector3(Rng.Value, Rng.Value, Rng.Value) - new Vector3(0.5f)) * BoxSize, Vector3.UnitY);
            default:
                var spot = Rng.InCircle;
                var (aside, lean) = (new Vector3(spot.X, 0, spot.Y), float.DegreesToRadians(Angle) * spot.Length());
                return (aside * Radius, aside.Normalized * MathF.Sin(lean) + Vector3.UnitY * MathF.Cos(lean));
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;

        /// <summary>A random share that sets it apart from the others in fluttering and in its frame.</summary>
        public float Luck;
    }
}
