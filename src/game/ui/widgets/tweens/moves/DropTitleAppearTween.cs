/// <summary>Slides a title sideways into its place.</summary>
public class DropTitleAppearTween : HomingTween
{
    public float MOVE_TIME = 0.2f;

    /// <summary>
    /// A local x coordinate, not an offset: from -300 to a rest at 50 the slide covers 350.
    /// </summary>
    private float m_startpos;

    public void PlayForwad(float startpos)
    {
        m_startpos = startpos;
        // Takes the present place as the resting place, so it must precede the move below.
        BeginFromHere();
        PlaceAlong(AlongX, startpos);
    }

    protected override void Step()
    {
        if (m_movetime > MOVE_TIME)
            StopAction();
        else
            PlaceAlong(AlongX, EaseFuntion.Linear(m_movetime, m_startpos, m_origionpos.X - m_startpos, MOVE_TIME));
    }
}
