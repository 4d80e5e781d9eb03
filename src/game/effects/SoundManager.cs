namespace Module;

/// <summary>Plays music and sounds.</summary>
public class SoundManager : BaseManager<SoundManager>
{
    public void init() { } // TODO(effects)

    public void playUIEffectSound(string soundFile, bool isloop = false, Action? endcall = null) => endcall?.Invoke(); // TODO(effects)

    public void PlayUISceneSound(string soundFile, bool iscross) { } // TODO(effects)

    public void InitSoundVolumAfterData() { } // TODO(effects)
}
