/*
 * Lays a snapshot over the screen and tears it away in one go. setTearingTexture takes the
 * snapshot and starts the animation, OnUpdate advances it by a fixed step each frame, and
 * closeTearing gives the snapshot back and hides the window.
 */
namespace Module;

/// <summary>Tears a snapshot of the screen away from what has taken its place.</summary>
public class TearingWnd : OskBehaviour
{
    private TextureWidget? m_texture;
    private Animator m_animator;
    private bool m_ishavedate;
    private bool m_isplaying;
    private RenderTexture? m_tearingtexture;
    private float m_goingtime;
    private string m_animstr;

    public bool getIsHadTearing() => m_ishavedate;

    /// <summary>The snapshot is this window's from now on.</summary>
    public void setTearingTexture(RenderTexture? texture)
    {
        if (m_texture == null)
            m_texture = Snapshots.PictureOf(Node);
        m_animator = Child<Animator>("masknode");
        m_ishavedate = Node.Active = true;
        // The earlier snapshot goes back before its reference is overwritten; a call in the middle
        // of a tear thus starts again with the new picture.
        Snapshots.Return(ref m_tearingtexture);
        m_texture.Texture = m_tearingtexture = texture;
        playTearingAction();
    }

    public void playTearingAction()
    {
        (m_animstr, m_isplaying, m_goingtime) = (Snapshots.AnyTearOf(m_animator), true, 0);
        m_animator.Sample(m_animstr, 0);
    }

    public void closeTearing()
    {
        (m_goingtime, m_ishavedate, m_isplaying) = (0, false, false);
        Snapshots.Return(ref m_tearingtexture);
        Node.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!m_isplaying)
            return;

        m_goingtime += Snapshots.FrameStep;
        // Pose returns the fraction played, so the window closes itself at the end of whichever
        // tear was drawn, whatever its length.
        if (Snapshots.Pose(m_animator, m_animstr, m_goingtime) >= 1)
            closeTearing();
    }

    protected override void _OnDestroy() => Snapshots.Return(ref m_tearingtexture);
}
