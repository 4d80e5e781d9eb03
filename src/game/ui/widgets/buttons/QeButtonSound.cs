/// <summary>Plays a sound at each click on its node.</summary>
public class QeButtonSound : OskBehaviour, IPointerHandler
{
    private const string m_defaultsoundfile = SoundDefine.CLICKSOUND;

    /// <summary>The usual click when empty.</summary>
    public string p_soundfile = "";

    public void OnClick() =>
        GameInterface.p_soundmgr?.playUIEffectSound(string.IsNullOrEmpty(p_soundfile) ? m_defaultsoundfile : p_soundfile);
}
