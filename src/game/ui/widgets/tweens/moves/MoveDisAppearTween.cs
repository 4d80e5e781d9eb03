/// <summary>Slides its node away while fading it out, and back again.</summary>
public class MoveDisAppearTween : HomingTween
{
    private float m_durationtime, m_distance;
    private int m_direction;
    private bool m_isreverse, m_isplayforwadend;
    private Action? m_finishAction;
    private methonDelegate? m_methonAction;

    /// <summary>A curve in the form of <see cref="EaseFuntion"/>.</summary>
    public delegate float methonDelegate(float t, float b, float c, float d);

    public enum MoveDirection
    {
        moveX = AlongX,
        moveY = AlongY,
    }

    /// <summary>Takes the node's present place as its home. Nothing plays before this.</summary>
    public void SetDisAppearData(float distance, float time, int direction, methonDelegate? methonAction = null)
    {
        (m_distance, m_durationtime, m_direction) = (distance, time, direction);
        m_methonAction = methonAction ?? EaseFuntion.Linear;
        m_origionpos = Node.LocalPosition;
    }

    public void PlayForwad(Action? action = null) => Play(reverse: false, action);

    public void PlayReverse(Action? action = null) => Play(reverse: true, action);

    /// <summary>
    /// Ends a play in either direction at home and fully visible, without calling m_finishAction.
    /// </summary>
    public override void StopAction()
    {
        base.StopAction();
        SetAlpha(1);
        m_isplayforwadend = false;
    }

    public bool getIsPlayForwad() => m_isplaying && !m_isreverse;

    public bool getIsPlayReverse() => m_isplaying && m_isreverse;

    public bool getIsPlayForwadEnd() => m_isplayforwadend;

    /// <summary>
    /// True at home and on the way back, false while the node is leaving or gone.
    /// </summary>
    public bool canPlay() => !getIsPlayForwad() && !m_isplayforwadend;

    public void initPos()
    {
        // The curve is set together with the home, so a missing curve also means that there is no
        // home to count from.
        if (m_methonAction is not { } curve)
            return;

        // For the way back, gone is 1 and change is -1: with home at 0 and distance 100, the node
        // starts at 100 and moves by -100, while the opacity starts at 0 and grows by 1.
        var (gone, change) = m_isreverse ? (1, -1) : (0, 1);
        var start = Along(m_direction, m_origionpos) + gone * m_distance;
        SetAlpha(curve(m_movetime, 1 - gone, -change, m_durationtime));
        PlaceAlong(m_direction, curve(m_movetime, start, change * m_distance, m_durationtime));
    }

    public void setFinish()
    {
        if (m_isreverse)
        {
            // Home and opacity are restored before the callback, so it can start another play from
            // there.
            StopAction();
            m_finishAction?.Invoke();
            return;
        }

        // Cleared before the callback, so that the check after it can tell whether a new play has
        // begun.
        m_isplaying = false;
        SetAlpha(0);
        m_finishAction?.Invoke();

        // The callback may have started the way back.
        if (m_isplaying)
            return;

        // The last step drawn may have fallen short of the full distance, so the exact end is set
        // here.
        Node.LocalPosition = m_origionpos + Shift(m_direction, m_distance);
        m_isplayforwadend = true;
    }

    protected override void Step()
    {
        if (m_movetime > m_durationtime)
            setFinish();
        else
            initPos();
    }

    private void Play(bool reverse, Action? action)
    {
        if (m_methonAction == null)
            return;

        (m_isreverse, m_finishAction, m_isplayforwadend) = (reverse, action, false);
        Begin();
        // Draws the first frame at once; otherwise the node would keep its old place and opacity
        // until the next step.
        initPos();
    }
}
