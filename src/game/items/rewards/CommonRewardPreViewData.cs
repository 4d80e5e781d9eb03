namespace Module;

/// <summary>What a reward preview shows.</summary>
public enum CommonRewardPreViewDataType
{
    /// <summary>An activity box of the daily and weekly quests.</summary>
    EverQuest = 1,
}

/// <summary>What a <see cref="CommonRewardPreViewUI"/> shows: a kind and the row of that kind.</summary>
public class CommonRewardPreViewData(CommonRewardPreViewDataType type, int protoid)
{
    public CommonRewardPreViewDataType p_type = type;
    public int p_protoid = protoid;
}
