/// <summary>What scene components need of the sound manager.</summary>
public interface IBaseSoundManager
{
    void playUIEffectSound(string sound, bool isLoop = false, Action? endcall = null);

    void ChangeSceneSoundByTime();
}
