/*
 * Picks the animation and sound with which a window opens and closes, by looking its name up in
 * the WndNameDefine lists. The lists are tried in a fixed order and the first match decides.
 * Opening effects run after the window is registered and completedOpen has returned. A closing
 * effect gets the real close as a callback, so the window stays registered until that callback
 * runs, and a path with nothing to animate must call it at once.
 */
using static WndNameDefine;

public partial class PopWindowManager
{
    private const string PopInState = "MessageBox_jin";
    private const string PopOutState = "MessageBox_chu";
    private const float GrowSeconds = 0.2f;
    private const float FadeDelay = 0.1f;
    private const float ShrinkSeconds = 0.1f;
    private const float FoldSeconds = 0.15f;

    private static void PlaySound(string file) => SoundManager.Instance.playUIEffectSound(file);

    private static void PlayOpenUISound(string wndName)
    {
        if (wndName == COMMON_DIALOG)
            PlaySound(SoundDefine.OPT_FAILED);
        else
            PlayListedSound(wndName, SoundDefine.POP_UI, SoundDefine.OPEN_WND);
    }

    private static void PlayCloseUISound(string wndName) => PlayListedSound(wndName, SoundDefine.POP_UI_CLOSE, SoundDefine.BACKSOUND);

    /// <summary>
    /// The pop-up list is asked first, so a name that is also in WNDS_DONT_PLAY_OPEN_WND_SOUND
    /// still sounds.
    /// </summary>
    private static void PlayListedSound(string wndName, string ofPopUps, string usual)
    {
        if (isWndNameIn(wndName, WNDS_PLAY_POP_WND_SOUND))
            PlaySound(ofPopUps);
        else if (!isWndNameIn(wndName, WNDS_DONT_PLAY_OPEN_WND_SOUND))
            PlaySound(usual);
    }

    private static void PlayCloseEffect(string wndName, BaseWnd wnd, Action close)
    {
        if (isWndNameIn(wndName, WNDS_CLOSE_EFFECTS))
        {
            addCloseEffect(wnd, close);
        }
        else if (isWndNameIn(wndName, WNDS_OPEN_SCALE_EFFECTS))
        {
            addCloseHeightEffect(wnd, close);
        }
        else if (isWndNameIn(wndName, WNDS_OPEN_ANIMATION))
        {
            addCloseAnimEffect(wnd, close);
        }
        else
        {
            // The height and animation closes play a sound of their own, so the listed one is for
            // windows without a closing effect.
            PlayCloseUISound(wndName);
            close();
        }
    }

    private static void addOpenEffect(BaseWnd wnd) => GrowAndFadeIn(wnd, fromScale: 0, delay: 0);

    private static void addTipsOpenEffect(BaseWnd wnd) => GrowAndFadeIn(wnd, fromScale: 0.01f, FadeDelay);

    private static void GrowAndFadeIn(BaseWnd wnd, float fromScale, float delay)
    {
        UIUtils.addScaleTween(wnd.Node, 0, GrowSeconds, delay, fromScale, 1, TweenMethod.EaseOut, ignoreTimeScale: true);
        UIUtils.addAlphaTween(wnd.Node, 0, FadeDelay, GrowSeconds, from: 0.36f, to: 1, ignoreTimeScale: true);
    }

    private static void addScaleOpenEffect(BaseWnd wnd)
    {
        // Without a target neither onOpenEffectStart nor onOpenEffectEnd runs, so nothing is
        // hidden that would wait to be shown again.
        var target = wnd.getHeightEffectGo();
        if (target == null)
            return;

        wnd.onOpenEffectStart();
        target.GetOrAdd<OpenUITweenScale>().Play(new Vector3(0.2f), Vector3.One, 0.1f, 0, wnd.onOpenEffectEnd);
        PlaySound(SoundDefine.WND_HEIGHT_OPEN_SOUND);
    }

    private static void addCloseEffect(BaseWnd wnd, Action close)
    {
        // The window is still registered and on screen for the 0.1 seconds of shrinking, so
        // touches are cut off first.
        wnd.setTouchEnable(false);
        UIUtils.addScaleTween(wnd.Node, 0, ShrinkSeconds, 0, 1, 0.4f, ignoreTimeScale: true).Finished = close;
    }

    private static void addCloseHeightEffect(BaseWnd wnd, Action close)
    {
        var target = wnd.getHeightEffectGo();
        if (target == null)
        {
            close();
            return;
        }

        wnd.setTouchEnable(false);
        // The fold plays backwards over 0.15 seconds and then closes; a target without that tween
        // closes now, and the sound below follows in both cases.
        if (target.Get<PopWndAppearTween>() is { } fold)
        {
            wnd.onCloseEffectStart();
            fold.PlayReverse(FoldSeconds, close);
        }
        else
        {
            close();
        }

        PlaySound(SoundDefine.WND_HEIGHT_CLOSE_SOUND);
    }

    private static void addCloseAnimEffect(BaseWnd wnd, Action close)
    {
        // addOpenAnimEffect puts this player on the node; where it is missing there is no
        // animation whose end could run close.
        if (wnd.Node.Get<QePlayAnimtion>() is not { } player)
        {
            close();
            return;
        }

        wnd.setTouchEnable(false);
        wnd.onCloseEffectStart();
        player.PlayCanReset(PopOutState, close, canreset: false);
        PlaySound(SoundDefine.WND_HEIGHT_CLOSE_SOUND);
    }

    private void PlayOpenEffect(string wndName, BaseWnd wnd)
    {
        if (isWndNameIn(wndName, WNDS_OPEN_EFFECTS))
            addOpenEffect(wnd);
        else if (isWndNameIn(wndName, TIPS_OPEN_EFFECTS))
            addTipsOpenEffect(wnd);
        else if (isWndNameIn(wndName, WNDS_OPEN_SCALE_EFFECTS))
            addScaleOpenEffect(wnd);
        else if (isWndNameIn(wndName, WNDS_OPEN_ANIMATION))
            addOpenAnimEffect(wnd);
    }

    private void addOpenAnimEffect(BaseWnd wnd)
    {
        // The controller has to be in place before the player starts PopInState on it; the same
        // pair later serves PopOutState at the close.
        wnd.Node.GetOrAdd<Animator>().Controller = p_commonActionGo;
        var player = wnd.Node.GetOrAdd<QePlayAnimtion>();
        wnd.onOpenEffectStart();
        PlaySound(SoundDefine.WND_HEIGHT_OPEN_SOUND);
        player.PlayCanReset(PopInState, wnd.onOpenEffectEnd, canreset: false);
    }
}
