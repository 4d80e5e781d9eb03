namespace Module;

/// <summary>A member's pet on the board: placed on its start cell, with a name plate over the others' pets, dizzy for a while after a stone.</summary>
public class HideBallPlayer : MiniGamePlayerBase<HideBallMemberVo, HideBallHead>
{
    public HideBallPlayerType p_plyertype;

    public HideBallPlayer(HideBallMemberVo data, HideBallPlayerType type)
        : base(data, type == HideBallPlayerType.MAIN_PLAYER, GetMaxSpeed()) => p_plyertype = type;

    public enum HideBallPlayerType
    {
        MAIN_PLAYER = 0,
        OHTER_PLAYER = 1,
    }

    public static float GetMaxSpeed() =>
        HideBallManager.Instance.GetSpeed(HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_PET_MAXSPEED));

    protected override Vector3 GetStartPosition(ushort grid) => HideBallManager.Instance.GetWorldPosByGrid(grid);

    protected override HideBallHead CreateHead() => HeadManager.Instance.createHideBallHead(this);

    protected override int GetInvincibleDuration() => HideBallManager.Instance.P_invincible_duration_time;

    protected override int GetSelfTagEffectId() => HideBallDefine.EFFECT_ID_HIDEBALL_SELF;
}
