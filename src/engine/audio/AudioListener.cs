namespace Purrlieu.Engine.Audio;

/// <summary>The place from which spatial sources are heard. Without one, they play as if they were not spatial.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> live = [];

    static AudioListener() => Loop.Resetting += live.Clear;

    /// <summary>The live listener that was enabled last.</summary>
    public static AudioListener? Current => live.Count > 0 ? live[^1] : null;

    protected override void OnEnabled() => live.Add(this);

    protected override void OnDisabled() => live.Remove(this);
}
