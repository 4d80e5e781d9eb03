using static ActionNameDefine;

namespace Module;

/// <summary>A member's pet on the board: placed on its start cell, with a name plate over the others' pets, dizzy for a while after a stone.</summary>
public class HideBallPlayer : WorldBaseSynCreature
{
    public HideBallPlayerType p_plyertype;
    protected readonly HideBallMemberVo m_memberdata;
    private HideBallHead? m_head;
    private bool m_Invincible;
    private int m_InvincibleDurationTime;
    protected readonly float m_maxSpeed;

    public HideBallPlayer(HideBallMemberVo data, HideBallPlayerType type)
        : base(new BaseData(data), WorldCreatureType.MINIGAME_PLAYER)
    {
        (p_plyertype, m_memberdata, m_Invincible) = (type, data, false);
        m_maxSpeed = GetMaxSpeed();
    }

    public enum HideBallPlayerType
    {
        MAIN_PLAYER = 0,
        OHTER_PLAYER = 1,
    }

    public HideBallMemberVo P_memberdata => m_memberdata;

    public HideBallHead? P_head => m_head;

    public float GetMaxSpeed() => HideBallManager.Instance.GetSpeed(HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_PET_MAXSPEED));

    public string GetPlayerName() => m_memberdata.p_rolename;

    public override void onJoinWorld()
    {
        base.onJoinWorld();
        setPosition(HideBallManager.Instance.GetWorldPosByGrid(m_memberdata.p_grid), false);
        TriggerCreateHead();
    }

    public void TriggerCreateHead()
    {
        if (p_plyertype == HideBallPlayerType.OHTER_PLAYER && m_head == null)
            m_head = HeadManager.Instance.createHideBallHead(this);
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
        DisposeEffect();
        base.onDestroy();
    }

    public override void OnLogicUpdate(int FrameTime)
    {
        base.OnLogicUpdate(FrameTime);
        if (!m_Invincible)
            return;

        m_InvincibleDurationTime += FrameTime;
        if (m_InvincibleDurationTime >= HideBallManager.Instance.P_invincible_duration_time)
            DisableInvincible();
    }

    public bool GetIsInvincible() => m_Invincible;

    /// <summary>A second hit while dizzy starts the count again but plays nothing new.</summary>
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
        speed < 0f ? 0f : speed > m_maxSpeed ? 1f : m_maxSpeed > 0f ? speed / m_maxSpeed : 0f;

    protected float ModelScaleX => Root is { } root && root.LocalScale.X != 0f ? root.LocalScale.X : 1f;
}
