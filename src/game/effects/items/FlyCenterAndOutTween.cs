/*
 * Drives position and alpha from one value, nearness, which rises from 0 at the left edge to 1 in
 * the centre and falls back to 0 at the right.
 */
namespace Module;

/// <summary>Fades a node in from the left edge, rests it in the centre, and fades it out to the right.</summary>
public class FlyCenterAndOutTween(
    SceneObject trans, float movetime, float staytime, Action<SceneObject>? finCall = null, Action? updateCall = null) : BaseTween
{
    private readonly Widget? m_transwd = trans.Get<Widget>();
    /// <summary>
    /// movetime covers the whole run, rest included: 3 with a rest of 1 leaves 1 for each flight.
    /// </summary>
    private readonly float m_flytime = (movetime - staytime) * 0.5f;
    private readonly float m_startX = -667, m_endX = 667;
    private float m_time;

    public override bool isEnd() => movetime <= m_time;

    public override void onUpdate()
    {
        if (trans == null)
            return;

        m_time += Clock.Delta;
        // Positive once only the last flight is left: in that example, from time 2 on.
        var leaving = m_time - (movetime - m_flytime);
        var (edge, nearness) = leaving > 0
            ? (m_endX, EaseFuntion.QuadEaseIn(leaving, 1, -1, m_flytime))
            : (m_startX, EaseFuntion.QuadEaseIn(m_time, 0, 1, m_flytime));
        trans.LocalPosition = new Vector3(edge * (1 - nearness), 0, 0);
        if (m_transwd != null)
            m_transwd.Alpha = nearness;
        updateCall?.Invoke();
    }

    public override void onFininsh() => finCall?.Invoke(trans);
}
