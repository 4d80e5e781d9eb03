/// <summary>Squashes and stretches its node in four stages.</summary>
public class TwistTween : FrameTween
{
    private const int StageCount = 4;

    /// <summary>What each stage adds to the scale; the last heads back to 1.</summary>
    private static readonly Vector2[] Changes = [new(0.1f, -0.24f), new(-0.2f, 0.13f), new(0.1f, -0.1f)];

    private float m_duration = 0.2f;
    private bool m_isloop;
    /// <summary>
    /// The stage under way, from 0 to 3, or -1 when there is none, in which case OnUpdate does not
    /// reach the base.
    /// </summary>
    private int m_step = -1;
    /// <summary>
    /// Time within the stage, kept apart from m_movetime, which OnUpdate holds against the whole
    /// duration.
    /// </summary>
    private float m_curStageTime;
    private Vector2 m_sampleScale = Vector2.One;

    /// <param name="duration">0 keeps the last one.</param>
    public void Play(float duration = 0, bool isloop = false)
    {
        if (duration != 0)
            m_duration = duration;
        m_isloop = isloop;
        // Must come before m_step is set, since it puts the step back to -1.
        ResetTween();
        m_step = 0;
        Begin();
    }

    public void ResetTween() =>
        (Node.LocalScale, m_sampleScale, m_movetime, m_curStageTime, m_step) = (Vector3.One, Vector2.One, 0, 0, -1);

    public void onOnePlayEnd()
    {
        if (m_isloop)
            Play(m_duration, isloop: true);
    }

    protected override void OnUpdate()
    {
        if (m_isplaying && m_movetime > m_duration)
            onOnePlayEnd();
        else if (m_step >= 0)
            base.OnUpdate();
    }

    protected override void Step()
    {
        var (stageTime, isLast) = (m_duration / StageCount, m_step == StageCount - 1);
        if (m_curStageTime < stageTime)
        {
            // The last change is worked out from the scale reached, not listed, so that it leads
            // to 1 whatever the earlier stages left: after full changes Y stands at 1 - 0.24 +
            // 0.13 - 0.1 = 0.79, and 0.21 is added.
            var change = isLast ? Vector2.One - m_sampleScale : Changes[m_step];
            Node.LocalScale = new Vector3(m_sampleScale + change * (m_curStageTime / stageTime), 0);
            m_curStageTime += FixedStep;
        }
        else if (isLast)
        {
            (m_step, m_isplaying, Node.LocalScale) = (-1, false, new Vector3(1, 1, 0));
        }
        else
        {
            (m_curStageTime, m_sampleScale) = (0, new Vector2(Node.LocalScale.X, Node.LocalScale.Y));
            // The next stage builds on the scale last drawn, which can fall short of the full
            // change because a stage stops drawing once its time is up.
            m_step++;
        }
    }
}
