namespace Module;

/// <summary>Plays music and sounds.</summary>
public class SoundManager : BaseManager<SoundManager>
{
    public void init() { } // TODO(effects)
}
