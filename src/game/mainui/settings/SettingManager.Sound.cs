/*
 * Reads and writes the three volumes and the voice language in StoredSettings and answers whether
 * each kind of sound is to be heard. Each volume setter stores its value and then notifies
 * SoundManager. Music and effects combine their volume with a switch from m_data, while the voices
 * go by volume alone.
 */
using static SettingDefine;

namespace Module;

// The three volumes, and the two switches, which count only while their volume is down.
public partial class SettingManager
{
    public float getSoundMusic() => StoredSettings.GetFloat(SOUNDVOICE1, SettingSoundOrigionValue);

    public float getSoundEffect() => StoredSettings.GetFloat(SOUNDVOICE2, SettingEffectSoundOrigionValue);

    public float getSoundVoice() => StoredSettings.GetFloat(SOUNDVOICE3, SettingVioceSoundOrigionValue);

    public void setSoundMusic(float value)
    {
        // Stored first, because SoundManager is told only that the volume changed and is not
        // handed the value.
        StoredSettings.SetFloat(SOUNDVOICE1, value);
        SoundManager.Instance.onSoundBgSoundVolumChane();
    }

    public void setSoundEffect(float value)
    {
        StoredSettings.SetFloat(SOUNDVOICE2, value);
        SoundManager.Instance.onSoundEffectSoundVolumChane();
    }

    public void setSoundVoice(float value)
    {
        StoredSettings.SetFloat(SOUNDVOICE3, value);
        SoundManager.Instance.onSoundRoleSoundVolumChane();
    }

    /// <summary>
    /// With the switch at CLOSE, a volume above SettingSoundOpenValue still counts as open; at or
    /// below it, the switch decides.
    /// </summary>
    public bool getBgSoundOpen() => m_data.getBgSoundTag() == SettingOpenTag.OPEN || getSoundMusic() > SettingSoundOpenValue;

    public bool getEffectSoundOpen() => m_data.getEffectSoundTag() == SettingOpenTag.OPEN || getSoundEffect() > SettingSoundOpenValue;

    public bool getRoleSoundOpen() => getSoundVoice() > SettingSoundOpenValue;

    /// <summary>The language of the voices.</summary>
    public int getSoundChoose() => StoredSettings.GetInt(SOUNDLAN);

    public void setSoundChoose(int chosevoiceType) => StoredSettings.SetInt(SOUNDLAN, chosevoiceType);
}
