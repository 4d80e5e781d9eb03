/*
 * Alternates an icon between a playing and an idle animation on a four-second cycle. Init picks
 * the first state from HongbaoManager, and OnHongbaoChange later shows or hides the icon. OnUpdate
 * advances the timer only while it is shown, and the two m_current flags keep a state from being
 * started again each frame.
 */
namespace Module;

/// <summary>An icon that bounces for two seconds and rests for two, while a red envelope can be opened.</summary>
public class CatCoinLuckAnimation : OskBehaviour
{
    private const float PlaySeconds = 2, CycleSeconds = 4;
    private const string PlayState = "Hongbao_play", IdleState = "Hongbao_idle";

    private QePlayAnimtion m_animtion;
    private bool m_play_animtion;
    private bool m_current_play, m_current_idle;
    private float m_lastShowTime;

    public void Init()
    {
        m_animtion = Node.Add<QePlayAnimtion>();
        if (HongbaoManager.Instance.CanRecv())
            show();
        else
            hide();
    }

    public void show()
    {
        // Marking idle as current and play as not makes the next OnUpdate start the bounce at
        // once.
        Node.Active = true;
        (m_current_play, m_current_idle) = (false, true);
        m_lastShowTime = 0;
        m_play_animtion = true;
    }

    public void hide()
    {
        Node.Active = false;
        m_play_animtion = false;
    }

    public void OnHongbaoChange(object[] list)
    {
        // Only the first element counts; an empty list, or one that starts with anything else,
        // changes nothing.
        switch (list.FirstOrDefault() as string)
        {
            case "show":
                show();
                break;
            case "hide" or "rewards":
                hide();
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (!m_play_animtion)
            return;

        m_lastShowTime += Clock.Delta;
        if (m_lastShowTime < PlaySeconds)
        {
            if (!m_current_play)
                Start(PlayState, play: true);
        }
        else if (m_lastShowTime < CycleSeconds)
        {
            if (!m_current_idle)
                Start(IdleState, play: false);
        }
        else
        {
            // The frame that reaches 4 seconds only resets the timer; the bounce starts on the
            // next one, as idle is still current.
            m_lastShowTime = 0;
        }
    }

    private void Start(string state, bool play)
    {
        (m_current_play, m_current_idle) = (play, !play);
        m_animtion.Play(state, updateMode: AnimatorUpdateMode.UnscaledTime, endenable: true);
    }
}
