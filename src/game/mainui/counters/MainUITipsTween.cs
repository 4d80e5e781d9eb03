/*
 * Cycles a sprite's alpha through steps that schedule one another: Play, Linger, FadeOut and Play
 * again. The loop begins with a call to Play, and a round lasts 1 + 0.1 + 2 + 2 = 5.1 seconds.
 */
namespace Module;

/// <summary>Makes a hint sprite appear, linger and fade, over and over.</summary>
public class MainUITipsTween : OskBehaviour
{
    private const float HiddenSeconds = 1, FadeInSeconds = 0.1f, ShownSeconds = 2, FadeOutSeconds = 2;

    private Sprite m_fieldBtnTips;

    public void Play()
    {
        // Hidden at once, because the fade-in waits out HiddenSeconds first.
        m_fieldBtnTips.Alpha = 0;
        UIUtils.addAlphaTween(Node, 0, HiddenSeconds, FadeInSeconds, 0, 1);
        DelayCall(HiddenSeconds + FadeInSeconds, Linger);
    }

    protected override void _Awake() => m_fieldBtnTips = Node.Get<Sprite>()!;

    private void Linger()
    {
        Node.LocalScale = Vector3.One;
        DelayCall(ShownSeconds, FadeOut);
    }

    private void FadeOut()
    {
        UIUtils.addAlphaTween(Node, 0, 0, FadeOutSeconds, 1, 0);
        DelayCall(FadeOutSeconds, Play);
    }
}
