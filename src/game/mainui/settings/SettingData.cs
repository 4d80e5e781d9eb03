/*
 * Keeps four on/off switches as integers in StoredSettings, one key for each; the getters go
 * through Read and the setters through Write. Only setBgSoundTag also acts on a change, by
 * starting or stopping the scene's sound.
 */
using static SettingDefine;

namespace Module;

/// <summary>The stored switches. Each is on unless it was expressly switched off.</summary>
public class SettingData
{
    public SettingOpenTag getBgSoundTag() => Read(BG_SOUND_KEY);

    public SettingOpenTag getEffectSoundTag() => Read(EFFECT_SOUND_KEY);

    public SettingOpenTag getPhyFillTag() => Read(PHYFILL_KEY);

    public SettingOpenTag getPhyGetTag() => Read(PHYGET_KEY);

    public void setBgSoundTag(SettingOpenTag tag)
    {
        // The tag is stored before the sound is touched, so whatever asks for the switch during
        // that call reads the new value.
        Write(BG_SOUND_KEY, tag);
        if (tag == SettingOpenTag.OPEN)
            SoundManager.Instance.playSceneSound(istimechange: false);
        else
            SoundManager.Instance.stopSceneSound();
    }

    public void setEffectSoundTag(SettingOpenTag tag) => Write(EFFECT_SOUND_KEY, tag);

    public void setPhyFillTag(SettingOpenTag tag) => Write(PHYFILL_KEY, tag);

    public void setPhyGetTag(SettingOpenTag tag) => Write(PHYGET_KEY, tag);

    public string GetKey(string key) => key;

    /// <summary>The key of a setting that each role on this device has for itself.</summary>
    public string GetKeyWithRoleID(string key) => $"{key}{MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID)}";

    /// <summary>
    /// Any stored number other than CLOSE reads as OPEN, so an unknown value leaves the switch on.
    /// </summary>
    private SettingOpenTag Read(string key) =>
        StoredSettings.GetInt(GetKey(key)) == (int)SettingOpenTag.CLOSE ? SettingOpenTag.CLOSE : SettingOpenTag.OPEN;

    private void Write(string key, SettingOpenTag tag) => StoredSettings.SetInt(GetKey(key), (int)tag);
}
