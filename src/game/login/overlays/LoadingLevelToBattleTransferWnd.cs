/*
 * Tears the snapshot with a single animation split over both moves, while the base class supplies
 * states and clocks. PlayMoveIn picks one of the tears, and m_animstr keeps it so that the move
 * out carries on with the same one.
 */
namespace Module;

/// <summary>The transition that starts to tear the snapshot, holds, and then tears off the rest.</summary>
public class LoadingLevelToBattleTransferWnd : LoadingBaseTransferWnd
{
    private const float TearSpeed = 0.6f;

    private TextureWidget m_texture;
    private Animator m_animator;
    private string m_animstr;

    internal static string[] Paths => PathManager.Instance.getWndTemplatePath(WndNameDefine.TEARING_WND)!;

    public override void PlayMoveIn(RenderTexture? texture, bool autoclose, Action? autocloseEndCall)
    {
        base.PlayMoveIn(texture, autoclose, autocloseEndCall);
        m_texture.Texture = texture;
        m_animstr = Snapshots.AnyTearOf(m_animator);
        onUpdateMovingIn();
    }

    public override void onUpdateMovingIn() => Pose(p_startmovingintime);

    /// <summary>
    /// Adds the move in's duration to continue where it stopped: at TearSpeed 0.6 the first move
    /// covers 0 to 0.6 seconds of the animation, and the second runs on to about 0.84.
    /// </summary>
    public override void onUpdateMovingOut() => Pose(p_startmovingouttime + p_movingindurationtime);

    public override string[] getLoadPaths() => Paths;

    protected override void _Awake()
    {
        (p_type, p_movingoutdurationtime) = (LoadingTransferType.LEVEL_TO_BATTLE, 0.4f);
        m_texture = Snapshots.PictureOf(Node);
        m_animator = Child<Animator>("masknode");
        m_animstr = Snapshots.AnyTearOf(m_animator);
    }

    private void Pose(float seconds) => Snapshots.Pose(m_animator, m_animstr, seconds * TearSpeed);
}
