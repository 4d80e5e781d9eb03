/*
 * Slides a curtain over the screen and off again, separately from the snapshot transitions, from
 * which it borrows only the state names. PlayMoveIn and PlayMoveOut set the state and reset a
 * clock, and OnUpdate moves the curtain through Slide. Between the two it rests in WAITING until
 * PlayMoveOut is called.
 */
using static Module.LoadingBaseTransferWnd;

namespace Module;

/// <summary>A dark curtain that slides in from the left and out to the right, for scripts to use.</summary>
public class LoadingTransferWnd : OskBehaviour
{
    private const float Travel = 1300;
    private const float m_movingindurationtime = 1;
    private const float m_movingoutdurationtime = 1;

    private SceneObject m_contentbgSp;
    private LoadingTransferState m_state;
    private Vector3 m_origionpos;
    private float m_startmovingintime;
    private float m_startmovingouttime;

    public void PlayMoveIn()
    {
        Node.Active = true;
        if (m_state is LoadingTransferState.MOVINGIN or LoadingTransferState.WAITING)
            return;

        (m_startmovingintime, m_state) = (0, LoadingTransferState.MOVINGIN);
        m_contentbgSp.LocalPosition = Vector3.Left * Travel;
    }

    public void PlayMoveOut()
    {
        // A repeated call does not restart a slide out that is already under way.
        if (m_state != LoadingTransferState.MOVEINTOUT)
            (m_startmovingouttime, m_state) = (0, LoadingTransferState.MOVEINTOUT);
    }

    protected override void _Awake()
    {
        m_contentbgSp = Child("Node/BlackSp");
        // Uses the inverse of the screen's change scale: 1.25 gives 0.8 on each axis.
        m_contentbgSp.LocalScale = Vector3.One / UIScreen.Instance.GetChangeScale();
        m_origionpos = m_contentbgSp.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (m_state == LoadingTransferState.MOVINGIN && Slide(ref m_startmovingintime, -Travel, m_movingindurationtime))
            m_state = LoadingTransferState.WAITING;
        else if (m_state == LoadingTransferState.MOVEINTOUT && Slide(ref m_startmovingouttime, 0, m_movingoutdurationtime))
            Node.Active = false;
    }

    /// <summary>True once the curtain has arrived.</summary>
    private bool Slide(ref float elapsed, float from, float duration)
    {
        elapsed += Clock.Delta;
        // The offset runs from the start value to that value plus Travel: -1300 to 0 on the way
        // in, 0 to 1300 on the way out. It goes by real frame time, unlike the fixed steps of the
        // snapshot transitions.
        m_contentbgSp.LocalPosition = m_origionpos + Vector3.Right * EaseFuntion.QuadEaseIn(elapsed, from, Travel, duration);
        return elapsed >= duration;
    }
}
