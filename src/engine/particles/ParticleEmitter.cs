using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Particles;

/// <summary>Lets out small pictures that fly, change and fade, and draws them with its material.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>The length of one round, in seconds.</summary>
    public float Duration = 1;

    public bool Loop = true;
    public bool PlayOnEnable = true;

    /// <summary>A looping emitter starts as though it had long been running.</summary>
    public bool Prewarm;

    public float Delay;

    /// <summary>How fast its time runs.</summary>
    public float Speed = 1;

    /// <summary>Keeps running while the game's time stands still.</summary>
    public bool UnscaledTime;

    /// <summary>Particles a second.</summary>
    public float Rate = 10;

    public Burst[] Bursts = [];
    public int MaxCount = 200;

    public EmitterShape Shape;
    public float Radius;

    /// <summary>How far from straight up a cone's particles may set off, in degrees.</summary>
    public float Angle = 20;

    public Vector3 BoxSize = Vector3.One;

    /// <summary>Particles stay where they were let out when the node moves on.</summary>
    public bool InWorldSpace;

    /// <summary>Sizes and distances follow the scale of all its ancestors, and not only the node's own.</summary>
    public bool InheritsScale;

    public Spread Lifetime = 1;
    public Spread StartSpeed = 1;
    public Spread StartSize = 0.2f;

    /// <summary>In degrees, clockwise.</summary>
    public Spread StartRotation;

    /// <summary>In degrees a second.</summary>
    public Spread Spin;

    public Color StartColor = Color.White;

    /// <summary>Each particle multiplies the start colour by one of these, if there are any.</summary>
    public Color[] Palette = [];

    /// <summary>1 falls like a stone; below 0 rises.</summary>
    public float Gravity;

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag;

    /// <summary>How far a particle wanders from side to side, as a multiple of its size.</summary>
    public float Flutter;

    /// <summary>
    /// Multiplies the colour from birth (0) to death (1). Without it, a particle fades in briefly and out at the end.
    /// </summary>
    public Gradient? ColorOverLife;

    /// <summary>Multiplies the size from birth (0) to death (1).</summary>
    public Curve? SizeOverLife;

    public ParticleFacing Facing;

    /// <summary>A particle's height over its width.</summary>
    public float Stretch = 1;

    /// <summary>The texture is a sheet of this many frames across and down, which a particle goes through in its life.</summary>
    public int Columns = 1, Rows = 1;

    /// <summary>Each particle keeps one frame of the sheet, picked at random.</summary>
    public bool RandomFrame;

    static ParticleEmitter() => Engine.Loop.Add(Phase.Particles, AdvanceAll);

    public ParticleEmitter() => CastsShadows = false;

    /// <summary>Whether it is still letting out particles, or waiting out its delay.</summary>
    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether it is emitting or any particle still lives.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    public int Count { get; private set; }

    /// <summary>Starts a round, unless one is running; particles that still live go on.</summary>
    public void Play(bool withChildren = true) => ForTree(withChildren, static emitter => emitter.Start());

    /// <summary>Lets out no more; the living particles finish their lives.</summary>
    public void Stop(bool withChildren = true) =>
        ForTree(withChildren, static emitter => (emitter.IsEmitting, emitter.IsPaused) = (false, false));

    /// <summary>Freezes everything until the next <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true) => ForTree(withChildren, static emitter => emitter.IsPaused = true);

    /// <summary>Removes the living particles.</summary>
    public void Clear(bool withChildren = true) => ForTree(withChildren, static emitter => emitter.Count = 0);

    /// <summary>Multiplies the size and the motion of the particles to come.</summary>
    public void ScaleParticles(float factor) =>
        (StartSpeed, StartSize, Gravity) = (StartSpeed * factor, StartSize * factor, Gravity * factor);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
            Start();
    }

    protected override void OnDisabled()
    {
        (IsEmitting, IsPaused, Count) = (false, false, 0);
        base.OnDisabled();
    }

    private void ForTree(bool withChildren, Action<ParticleEmitter> act)
    {
        act(this);
        if (withChildren)
            ForChildren(Node, act);
    }

    private static void ForChildren(SceneObject node, Action<ParticleEmitter> act)
    {
        foreach (var child in node.ChildSpan)
        {
            if (child.Get<ParticleEmitter>() is { IsLive: true } emitter)
                act(emitter);

            ForChildren(child, act);
        }
    }
}
