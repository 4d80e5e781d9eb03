/// <summary>Slowly grows and shrinks its node in height, taking a different time for each pulse.</summary>
[NoPatchSlots]
public class SceneDynamicScaleAction : Component
{
    private const float m_scaleMax = 1;

    public float[] All_Random_Times = [7.7f, 9.1f, 10.3f];
    public float[] All_Random_MinScale = [0, 0.1f, 0.2f, 0.3f];

    private float m_oncetime;
    private float m_scaleMin;
    private float m_durationtime;

    public void ReOnceBegin() => (m_oncetime, m_durationtime) = (Rng.AnyOf(All_Random_Times), 0);

    protected override void OnCreated()
    {
        // Drawn once, so a node keeps its lowest height for life while the length of its pulse
        // changes.
        m_scaleMin = Rng.AnyOf(All_Random_MinScale);
        ReOnceBegin();
    }

    protected override void OnUpdate()
    {
        m_durationtime += Clock.Delta;
        if (m_durationtime > m_oncetime)
            ReOnceBegin();
        // Rises for half the pulse and falls for the other half: with 7.7 seconds and a minimum of
        // 0.2, the height is 0.2 at the start, 1 at 3.85 and 0.2 again at 7.7. Width and depth are
        // forced to 1.
        Node.LocalScale = new Vector3(1, Maths.Lerp(m_scaleMin, m_scaleMax, Maths.PingPong(2 * m_durationtime / m_oncetime, 1)), 1);
    }
}
