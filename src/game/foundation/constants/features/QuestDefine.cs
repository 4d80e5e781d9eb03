/// <summary>Table rows and kinds of quests.</summary>
public static class QuestDefine
{
    public const string COMMON_NORMAL_QUEST_TIME = "2";
    public const string COMMON_LIMIT_QUEST_TIME = "3";

    public enum QuestActionType
    {
        IMMEDITILY = 1,
        SELF_SURE_ACTION = 2,
    }

    /// <summary>
    /// Zero is UN_LIMIT, so an unset value counts as a quest without a limit.
    /// </summary>
    public enum QuestLimitType
    {
        UN_LIMIT = 0,
        LIMIT = 1,
    }

    /// <summary>
    /// ALL is the second value, not a combination of flags.
    /// </summary>
    public enum QuestTriggerType
    {
        AREA = 1,
        ALL = 2,
    }
}
