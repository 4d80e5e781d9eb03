/// <summary>The base of the tweens that show a tip for a while and then hide its node.</summary>
public abstract class TipTween : FrameTween
{
    private float m_fadeInTime, m_staytime, m_disappeartime;

    public void StopAction()
    {
        m_isplaying = false;
        Node.Active = false;
    }

    public void updataAlpha() => updataPos();

    protected override void OnUpdate() => updataAlpha();

    protected void ShowFor(float fadeIn, float stay, float fadeOut, float startAlpha)
    {
        (m_fadeInTime, m_staytime, m_disappeartime) = (fadeIn, stay, fadeOut);
        Begin();
        // StopAction leaves the node inactive, so each showing has to switch it on again.
        Node.Active = true;
        SetAlpha(startAlpha);
    }

    protected override void Step()
    {
        // Negative until the hold is over. With 0.5 in, 2 of hold and 0.5 out, time 2.75 gives
        // 0.25 and an opacity of 0.5. A fade of zero length is never divided by, because its
        // branch is not reached.
        var fading = m_movetime - (m_fadeInTime + m_staytime);
        if (fading > m_disappeartime)
            StopAction();
        else
            SetAlpha(m_movetime < m_fadeInTime ? m_movetime / m_fadeInTime : fading > 0 ? 1 - fading / m_disappeartime : 1);
    }
}
