/*
 * Reads and writes the sound settings straight through StoredSettings, with no copy kept here.
 * Each setter also tells SoundManager which of the three volumes changed.
 */
namespace Module;

// The three volumes, and the two switches, which count only while their volume is down.
public partial class SettingManager
{
    /// <summary>
    /// Applies until the player has stored a volume.
    /// </summary>
    private const float DefaultVolume = 0.5f;
    private const float FaintestVolume = 0.01f;
    private const int SwitchedOff = 2;

    public float getSoundMusic() => StoredSettings.GetFloat(SettingDefine.SOUNDVOICE1, DefaultVolume);

    public float getSoundEffect() => StoredSettings.GetFloat(SettingDefine.SOUNDVOICE2, DefaultVolume);

    public float getSoundVoice() => StoredSettings.GetFloat(SettingDefine.SOUNDVOICE3, DefaultVolume);

    public void setSoundMusic(float value)
    {
        // Stored before SoundManager is told, so that a handler that reads the volume back gets
        // the new one.
        StoredSettings.SetFloat(SettingDefine.SOUNDVOICE1, value);
        SoundManager.Instance.onSoundBgSoundVolumChane();
    }

    public void setSoundEffect(float value)
    {
        StoredSettings.SetFloat(SettingDefine.SOUNDVOICE2, value);
        SoundManager.Instance.onSoundEffectSoundVolumChane();
    }

    public void setSoundVoice(float value)
    {
        StoredSettings.SetFloat(SettingDefine.SOUNDVOICE3, value);
        SoundManager.Instance.onSoundRoleSoundVolumChane();
    }

    /// <summary>
    /// Closed only when both agree: a switch of 2 with a volume of 0.005 gives false, but with 0.5
    /// it gives true.
    /// </summary>
    public bool getBgSoundOpen() => StoredSettings.GetInt(SettingDefine.BG_SOUND_KEY) != SwitchedOff || getSoundMusic() > FaintestVolume;

    public bool getEffectSoundOpen() =>
        StoredSettings.GetInt(SettingDefine.EFFECT_SOUND_KEY) != SwitchedOff || getSoundEffect() > FaintestVolume;
}
