namespace Module;

/// <summary>The period of a daily or weekly quest and of its activity boxes.</summary>
public enum EverQuest_TYPE
{
    DAY_TASK = 1,
    WEEK_TASK = 2,
}

/// <summary>Where a daily or weekly quest stands, as the server says.</summary>
public enum EverQuest_STATE
{
    NULL = 0,
    UNRECEIVED = 1,
    UNFINISH = 2,
    HISTORY = 3,
}

/// <summary>The tabs of the daily and weekly quest window.</summary>
public enum EverQuestTabType
{
    Day = 0,
    Week = 1,
}
