/*
 * Gives names to the numbers that tutorial rows and triggers carry. GuideStep and the guide
 * classes cast a row's integers to these enums or compare them with a member's value, so the
 * numbers belong to the data, and renumbering a member changes what existing rows do. A cast
 * accepts a number that has no member; the code that reads it then decides what happens.
 */
namespace Module;

/// <summary>The tutorial's constants.</summary>
public static class GuideDefine
{
    public const int ISNEED_RECORD = 1;

    /// <summary>What has happened; with its parameters it makes the key of a trigger row.</summary>
    public enum GuideTriggerType
    {
        JoinScene = 2,
        OpenWnd = 3,
        NewFuncOpen = 4,
        Close_FUNC = 5,
        GetNewItem = 6,
        EnterSelfHome = 7,
        GetNewQuest = 8,
        Close_Furniture = 9,
        CloseWnd = 10,
        Close_Process = 11,
        Close_NPC = 12,
        Close_HOUSE = 13,
        FinQuest = 14,
        StartQuest = 15,
        RoleLevelUp = 26,
    }

    /// <summary>How a step treats clicks.</summary>
    public enum GuideTriggerEvent
    {
        /// <summary>
        /// A forced NONE step has a touch area and blocks clicks; WITH_ACTION has the area but does
        /// not block.
        /// </summary>
        NONE = 0,
        WITH_ACTION = 1,
        WITH_DIALOG = 2,
        WITH_SMALLDIALOG = 3,
        WITH_SMALLDIALOGWITHOUTPRE = 4,
        WITH_ACTION_DONOTHING = 6,
    }

    /// <summary>
    /// IsWeak tests for WEEK alone, so a row with 0 or 3 runs as a forced step; FOURCE also stops
    /// the player's walk before the step shows.
    /// </summary>
    public enum GuideFourceType
    {
        FOURCE = 1,
        WEEK = 2,
    }

    /// <summary>What ends a weak step.</summary>
    public enum GuideNextTriggerType
    {
        DIR_NEXT = 0,
        WAIT_WND_OPEN = 1,
    }

    public enum GuideConditionType
    {
        CheckIsHadGuide = 1,
        Level = 2,
        CheckDrawTimes = 3,
        CheckQuestFinTimes = 4,
        CheckPetLevelTimes = 5,
        CheckHadQuest = 6,
        CheckIsHadPetFollow = 7,
        CheckIsDoingQuest = 8,
        CheckProtoNums = 10,
    }

    public enum GuideShowType
    {
        TouchArea = 1,
        OpenWnd = 2,
        TimeLine = 3,
        TransPort = 4,
    }

    public enum GuideMaskType
    {
        NULL = 0,
        CIRCLE = 1,
        QUART = 2,
    }

    public enum GuideWordFingerTurnType
    {
        NORMAL = 0,
        TURNX = 1,
    }

    public enum GuideWordFingerType
    {
        ONLYFINGER = 1,
        FINGERANDCIRCLE = 2,
        FINGERSLIP = 3,
        ONLYCIRCLE = 4,
        ONLYWORD = 5,
    }

    /// <summary>Where a step's area gets its size.</summary>
    public enum GuideShowAreaType
    {
        FIXAREA = 0,
        WIDGITAREA = 1,
        TABLEAREA = 2,
    }

    /// <summary>How a step's target is found.</summary>
    public enum GuideAreaType
    {
        FROMWIGIT = 1,
        FROMDATA = 2,
        UNAREA = 3,
        CUR_PET = 4,
        COMMON_GRID_PROTO = 5,
        COMMON_GRID_INDEX = 6,
        COMMON_TAB_INDEX = 7,
    }

    public enum TalkRoleType
    {
        Fix = 1,
        Feature = 2,
        Charactor = 3,
        POS = 4,
    }

    public enum TalkOpenType
    {
        Normal = 0,
        Guide = 1,
        NoBlackBg = 2,
    }
}
