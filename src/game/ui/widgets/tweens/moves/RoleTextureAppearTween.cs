/// <summary>Slides a role's picture in sideways while it fades in.</summary>
public class RoleTextureAppearTween : HomingTween
{
    /// <summary>
    /// The slide is over half way through the fade, when the opacity is 0.5.
    /// </summary>
    private const float MOVE_TIME = 0.2f, ALPHA_TIME = 0.4f;

    private TextureWidget? m_roletexture;
    private float m_startpos;

    /// <summary>Nothing plays before this.</summary>
    public void init() => m_roletexture = Node.Get<TextureWidget>();

    public void PlayForwad(float startpos)
    {
        if (m_roletexture == null)
            return;

        m_startpos = startpos;
        BeginFromHere();
        m_roletexture.Alpha = 0;
        PlaceAlong(AlongX, startpos);
    }

    public override void StopAction()
    {
        base.StopAction();
        // StopAction can be called before init, when there is no picture yet.
        if (m_roletexture != null)
            m_roletexture.Alpha = 1;
    }

    protected override void Step()
    {
        if (m_movetime > ALPHA_TIME)
        {
            StopAction();
            return;
        }

        // After the slide the node keeps its last drawn place, and StopAction sets the exact
        // resting place when the fade ends.
        if (m_movetime < MOVE_TIME)
            PlaceAlong(AlongX, EaseFuntion.Linear(m_movetime, m_startpos, m_origionpos.X - m_startpos, MOVE_TIME));
        // PlayForwad begins nothing without a picture, so there is one here.
        m_roletexture!.Alpha = m_movetime / ALPHA_TIME;
    }
}
