/// <summary>Slides a tab in from the left.</summary>
public class TabApperaTween : HomingTween
{
    private const float MOVE_TIME = 0.2f;

    private float m_distance, m_delaytime;

    public void PlayForwad(float delaytime, float distance)
    {
        (m_delaytime, m_distance) = (delaytime, distance);
        BeginFromHere();
        PlaceAlong(AlongX, -distance);
    }

    /// <summary>
    /// Gives StopAction a place to put the node even if nothing has been played yet.
    /// </summary>
    protected override void _Awake() => m_origionpos = Node.LocalPosition;

    protected override void Step()
    {
        // The slide's time counts from the end of the delay: with a delay of 0.1, the node waits
        // until then and the play ends after 0.3 seconds.
        if (m_movetime > m_delaytime + MOVE_TIME)
            StopAction();
        else if (m_movetime > m_delaytime)
            PlaceAlong(AlongX, EaseFuntion.QuadEaseOut(m_movetime - m_delaytime, -m_distance, m_distance, MOVE_TIME));
    }
}
