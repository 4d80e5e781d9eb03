/*
 * Drives the envelope button from the state held by HongbaoManager. Init has to run first, since
 * it finds the animation and the time label; it and OnHongbaoChange then pick one of three modes,
 * which set the flags that OnUpdate reads. The wiggle and count-down flags are never set together,
 * so the wiggle cycle and the label's refresh do not overlap.
 */
namespace Module;

/// <summary>
/// The main screen's red envelope: it wiggles and rests in turns while one can be opened, stands still with a count-down
/// while the next is on its way, and goes once none are left.
/// </summary>
public class HongbaoAnimation : OskBehaviour
{
    private const float PlaySeconds = 2, CycleSeconds = 4, CountDownSeconds = 1;
    private const string PlayState = "Hongbao_play", IdleState = "Hongbao_idle";

    private QePlayAnimtion m_animtion;
    private Label m_timeLb;
    private bool m_count_down;
    private float m_last_show_count_down;
    private bool m_play_animtion;
    private bool m_current_play, m_current_idle;
    private float m_lastShowTime;

    private static HongbaoManager Envelopes => HongbaoManager.Instance;

    public void Init()
    {
        m_animtion = Child("hongbao").GetOrAdd<QePlayAnimtion>();
        m_timeLb = Child<Label>("time");
        if (Envelopes.CanRecv())
            can_recv();
        else if (Envelopes.CannotRecv())
            cannot_recv();
        else
            need_hide();
    }

    public void OnHongbaoChange()
    {
        switch (Envelopes.GetRecvState())
        {
            case HongbaoState.CANNOT_RECV:
                cannot_recv();
                break;
            case HongbaoState.CAN_RECV:
                can_recv();
                break;
            default:
                need_hide();
                break;
        }
    }

    /// <summary>
    /// Marks idle as current without playing it, so that the guard in PlayAnimtion lets the next
    /// update start the wiggle, at the head of a new cycle.
    /// </summary>
    public void can_recv()
    {
        Node.Active = true;
        m_timeLb.Node.Active = false;
        (m_current_idle, m_current_play) = (true, false);
        m_lastShowTime = 0;
        (m_play_animtion, m_count_down) = (true, false);
    }

    /// <summary>
    /// A wiggle under way ends on the next update, which finds m_play_animtion false and calls
    /// IdleAnimtion.
    /// </summary>
    public void cannot_recv()
    {
        Node.Active = m_timeLb.Node.Active = true;
        (m_count_down, m_play_animtion) = (true, false);
        m_timeLb.Text = Envelopes.GetNextRecvString();
    }

    public void need_hide()
    {
        Node.Active = m_timeLb.Node.Active = false;
        (m_count_down, m_play_animtion) = (false, false);
    }

    /// <summary>
    /// Called on every update of its phase; the flag lets only the first call through to Play.
    /// </summary>
    public void PlayAnimtion()
    {
        if (m_current_play)
            return;

        (m_current_play, m_current_idle) = (true, false);
        Play(PlayState);
    }

    public void IdleAnimtion()
    {
        if (m_current_idle)
            return;

        (m_current_idle, m_current_play) = (true, false);
        Play(IdleState);
    }

    protected override void OnUpdate()
    {
        if (m_animtion == null)
            return;

        var frame = Clock.Delta;
        if (m_play_animtion)
        {
            // Below 2 s the envelope wiggles, from 2 s to under 4 s it rests, and at 4 s the time
            // returns to 0.
            m_lastShowTime += frame;
            if (m_lastShowTime < PlaySeconds)
            {
                PlayAnimtion();
                return;
            }

            if (m_lastShowTime < CycleSeconds)
            {
                IdleAnimtion();
                return;
            }

            m_lastShowTime = 0;
        }
        else
        {
            IdleAnimtion();
        }

        if (!m_count_down)
        {
            if (m_timeLb.Text.Length > 0)
                m_timeLb.Text = "";
            return;
        }

        m_last_show_count_down += frame;
        if (m_last_show_count_down > CountDownSeconds)
        {
            m_last_show_count_down = 0;
            // Worked out afresh from server time, so the fraction dropped by the reset above never
            // adds up. With 125 seconds left it reads 02:05, and once the time is due it is empty.
            m_timeLb.Text = Envelopes.GetNextRecvString();
        }
    }

    private void Play(string state) => m_animtion.Play(
        state, null, null, AnimatorUpdateMode.UnscaledTime, canReset: false, playInFixTime: false, playInReverse: false,
        endenable: true, lockScreen: false);
}
