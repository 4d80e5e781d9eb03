/// <summary>Shows its widget and lets it fade away, every four seconds.</summary>
public class BlinkTween : OskBehaviour
{
    private const float HoldSeconds = 1, DURATION_TIME = 2;
    /// <summary>
    /// The difference must exceed this and times are whole numbers, so the fade restarts at 4,
    /// after the hold of 1 and the fade of 2 have run out.
    /// </summary>
    private const int DELAY_TIME = 3;

    private AlphaTween m_tipTween;
    private int m_lasttime;

    public void playAction() => m_tipTween.Restart();

    protected override void _Awake()
    {
        base._Awake();
        m_tipTween = Node.GetOrAdd<AlphaTween>();
        (m_tipTween.From, m_tipTween.To, m_tipTween.Style) = (1, 0, TweenStyle.Once);
        (m_tipTween.Delay, m_tipTween.Duration) = (HoldSeconds, DURATION_TIME);
        playAction();
    }

    protected override void OnUpdate()
    {
        // Since m_lasttime starts at 0, the first update restarts the fade too if the clock reads
        // more than 3.
        if (TimeUtils.GetTime() - m_lasttime <= DELAY_TIME)
            return;

        m_lasttime = TimeUtils.GetTime();
        playAction();
    }
}
