/*
 * Plays one animation to close curtains over the snapshot and a second one to open them. The base
 * class keeps the states and clocks, and this class turns them into poses. The snapshot is needed
 * only until the curtains start to open.
 */
namespace Module;

/// <summary>The transition that draws curtains over the snapshot and opens them on what came after.</summary>
public class LoadingBattleToBattleTransferWnd : LoadingBaseTransferWnd
{
    private TextureWidget m_texture;
    private Animator m_animator;

    internal static string[] Paths => [PathManager.Instance.getUITemplatePath("Loading/TransferBattleToBattleWnd")];

    public override void PlayMoveIn(RenderTexture? texture, bool autoclose, Action? autocloseEndCall)
    {
        base.PlayMoveIn(texture, autoclose, autocloseEndCall);
        (m_texture.Texture, m_texture.Enabled) = (texture, true);
        // Poses the opening frame now, so that no earlier pose shows until the next update.
        onUpdateMovingIn();
    }

    public override void onStartMoveOut()
    {
        (m_texture.Texture, m_texture.Enabled) = (null, false);
        // Given back early, once the widget has let go of it; the later return in playMovingOutEnd
        // then finds null and does nothing.
        Snapshots.Return(ref p_texture);
    }

    public override void onUpdateMovingIn() => Snapshots.Pose(m_animator, "actionnode", p_startmovingintime);

    public override void onUpdateMovingOut() => Snapshots.Pose(m_animator, "actionnode_guan", p_startmovingouttime);

    public override string[] getLoadPaths() => Paths;

    protected override void _Awake()
    {
        (p_type, p_movingoutdurationtime) = (LoadingTransferType.BATTLE_TO_NEXTBATTLE, 0.5f);
        m_texture = Snapshots.PictureOf(Node);
        m_animator = Child<Animator>("actionnode");
    }
}
