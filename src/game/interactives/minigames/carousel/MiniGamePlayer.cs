namespace Module;

/// <summary>A member's pet on the carousel: placed on its start marker, with a name plate over the others' pets, out once it falls.</summary>
public class MiniGamePlayer : MiniGamePlayerBase<MiniGameMemberVo, MiniGamePlayerHead>
{
    public MiniGamePlayerType p_plyertype;
    private bool m_gamefailed;

    public MiniGamePlayer(MiniGameMemberVo data, MiniGamePlayerType type)
        : base(data, type == MiniGamePlayerType.MAIN_PLAYER, GetMaxSpeed()) => p_plyertype = type;

    public enum MiniGamePlayerType
    {
        MAIN_PLAYER = 0,
        OHTER_PLAYER = 1,
    }

    public static float GetMaxSpeed() => 3f;

    public bool GetIsFailed() => m_gamefailed;

    public void SetFailed() => m_gamefailed = true;

    protected override Vector3 GetStartPosition(ushort grid) => MiniGameManager.Instance.GetWorldPosByGrid(grid);

    protected override MiniGamePlayerHead CreateHead() => HeadManager.Instance.createMiniGameHead(this);

    protected override int GetInvincibleDuration() => MiniGameManager.Instance.GetInvincibleTime();

    protected override int GetSelfTagEffectId() => MiniGameMainPlayer.EFFECT_ID_SELF;

    /// <summary>The capsule that both kinds of player carry, lying along the model's z axis and sized in world units.</summary>
    protected CapsuleCollider SetUpCapsule(SceneObject root)
    {
        var scale = ModelScaleX;
        var capsule = root.GetOrAdd<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height, capsule.Axis) = (new Vector3(0f, 0.2f, -0.03f) / scale, 0.2f / scale, 0.55f / scale, CapsuleAxis.Z);
        return capsule;
    }
}
