namespace Module;

/// <summary>A sound source that reports the end of its sound.</summary>
public class AudioSourceEvent : OskBehaviour // TODO(effects)
{
    public bool isPlaying => false;

    public void init(bool newadd) { }

    public void Stop() { }
}
