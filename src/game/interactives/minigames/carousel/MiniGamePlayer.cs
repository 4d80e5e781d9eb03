using static ActionNameDefine;

namespace Module;

/// <summary>A member's pet on the carousel: placed on its start marker, with a name plate over the others' pets, out once it falls.</summary>
public class MiniGamePlayer : WorldBaseSynCreature
{
    public MiniGamePlayerType p_plyertype;
    protected readonly MiniGameMemberVo m_memberdata;
    private MiniGamePlayerHead? m_head;
    private bool m_Invincible;
    private int m_InvincibleDurationTime;
    private bool m_gamefailed;
    protected readonly float m_maxSpeed;

    public MiniGamePlayer(MiniGameMemberVo data, MiniGamePlayerType type)
        : base(new BaseData(data), WorldCreatureType.MINIGAME_PLAYER)
    {
        (p_plyertype, m_memberdata) = (type, data);
        m_maxSpeed = GetMaxSpeed();
    }

    public enum MiniGamePlayerType
    {
        MAIN_PLAYER = 0,
        OHTER_PLAYER = 1,
    }

    public MiniGameMemberVo P_memberdata => m_memberdata;

    public MiniGamePlayerHead? P_head => m_head;

    public static float GetMaxSpeed() => 3f;

    public string GetPlayerName() => m_memberdata.p_rolename;

    public bool GetIsFailed() => m_gamefailed;

    public void SetFailed() => m_gamefailed = true;

    public override void onJoinWorld()
    {
        base.onJoinWorld();
        setPosition(MiniGameManager.Instance.GetWorldPosByGrid(m_memberdata.p_grid), false);
        TriggerCreateHead();
    }

    public void TriggerCreateHead()
    {
        if (p_plyertype == MiniGamePlayerType.OHTER_PLAYER && m_head == null)
            m_head = HeadManager.Instance.createMiniGameHead(this);
    }

    public void DisposeHead()
    {
        if (m_head != null)
            HeadManager.Instance.dispose(m_head);
        m_head = null;
    }

    public override void onDestroy()
    {
        DisposeHead();
        if (p_actionController != null)
            SetAction(ACTION_WORLD_IDLE);
        base.onDestroy();
    }

    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        if (!m_Invincible)
            return;

        m_InvincibleDurationTime += FrameTime;
        if (m_InvincibleDurationTime >= MiniGameManager.Instance.GetInvincibleTime())
            DisableInvincible();
    }

    public bool GetIsInvincible() => m_Invincible;

    public void SetInvincible()
    {
        if (!m_Invincible)
        {
            m_Invincible = true;
            TryCreateInvincibleEffect();
        }

        m_InvincibleDurationTime = 0;
    }

    public void DisableInvincible()
    {
        if (!m_Invincible)
            return;

        m_Invincible = false;
        DisposeEffect();
    }

    public void TryCreateInvincibleEffect() => SetAction(ACTION_PET_BE_HIT, null, 1f, false);

    public void DisposeEffect()
    {
        if (p_actionController != null)
            SetAction(ACTION_WORLD_IDLE);
    }

    public override void UpdateActionBlend(float speed)
    {
        if (p_actionController != null)
            p_actionController.SetAnimatorFloat(creatureSpeed, getMoveSpeedDisBySpeed(speed));
    }

    public float getMoveSpeedDisBySpeed(float speed) =>
        speed < 0f ? 0f : speed > m_maxSpeed ? 1f : speed / m_maxSpeed;

    protected float ModelScaleX => Root is { } root && root.LocalScale.X != 0f ? root.LocalScale.X : 1f;

    /// <summary>The capsule that both kinds of player carry, lying along the model's z axis and sized in world units.</summary>
    protected CapsuleCollider SetUpCapsule(SceneObject root)
    {
        var scale = ModelScaleX;
        var capsule = root.GetOrAdd<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height, capsule.Axis) = (new Vector3(0f, 0.2f, -0.03f) / scale, 0.2f / scale, 0.55f / scale, CapsuleAxis.Z);
        return capsule;
    }
}
