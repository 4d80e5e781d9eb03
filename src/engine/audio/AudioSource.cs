namespace Purrlieu.Engine.Audio;

/// <summary>Plays one clip at a time, in real time. An object may carry any number of them.</summary>
public sealed class AudioSource : Component
{
    private const float WidestPan = 0.6f;

    private readonly Voice voice = new();
    private bool isPaused;

    /// <summary>Assigning another clip stops the source.</summary>
    [Stored, MainMember]
    public AudioClip? Clip
    {
        get => voice.Clip;
        set
        {
            if (ReferenceEquals(value, voice.Clip))
                return;
            Stop();
            voice.Clip = value;
        }
    }

    [Stored]
    public bool Loop { get; set; }

    [Stored]
    public float Volume { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>Speed and pitch together.</summary>
    [Stored]
    public float Pitch { get; set; } = 1;

    /// <summary>When too much plays at once, the lowest numbers are heard.</summary>
    [Stored]
    public int Priority { get; set; } = 128;

    [Stored]
    public bool PlayOnEnable { get; set; }

    /// <summary>Fades with the distance from the listener and pans to its side.</summary>
    [Stored]
    public bool Spatial { get; set; }

    /// <summary>A spatial source has its full volume up to here.</summary>
    [Stored]
    public float MinDistance { get; set; } = 1;

    /// <summary>A spatial source is silent from here on.</summary>
    [Stored]
    public float MaxDistance { get; set; } = 30;

    /// <summary>False while paused.</summary>
    public bool IsPlaying => voice.IsPlaying;

    /// <summary>The seconds of the clip that lie behind.</summary>
    public float Time => Clip is { } clip ? (float)(voice.Position / clip.SampleRate) : 0;

    /// <summary>Plays from the start. Does nothing without a clip, or while disabled or hidden.</summary>
    public void Play()
    {
        Stop();
        Start();
    }

    public void Stop()
    {
        AudioMixer.Remove(voice);
        voice.Position = 0;
        isPaused = false;
    }

    public void Pause() => isPaused |= AudioMixer.Remove(voice);

    /// <summary>Goes on after a pause; otherwise does nothing.</summary>
    public void Resume()
    {
        if (isPaused)
            Start();
    }

    /// <summary>Hands the settings to the voice, under the mixer's lock.</summary>
    internal void UpdateVoice()
    {
        voice.Loop = Loop;
        voice.Pitch = float.IsFinite(Pitch) ? Math.Max(Pitch, 0) : 1;
        voice.Priority = Priority;
        voice.Gain = Volume * (Spatial && AudioListener.Current is { } listener ? GainAt(listener.Node) : Vector2.One);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private void Start()
    {
        if (Clip == null || !IsLive)
            return;
        isPaused = false;
        AudioMixer.Add(this, voice);
    }

    private Vector2 GainAt(SceneObject listener)
    {
        var offset = Node.Position - listener.Position;
        var distance = offset.Length();
        if (distance <= MinDistance)
            return Vector2.One;
        if (distance >= MaxDistance)
            return Vector2.Zero;

        var nearness = (MaxDistance - distance) / (MaxDistance - MinDistance);
        var pan = Vector3.Dot(offset, listener.Right) / distance * WidestPan;
        return nearness * nearness * Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One);
    }
}
