namespace World;

/// <summary>The kinds of target that the main player can be sent to.</summary>
public enum WorldMainPlayerNavType
{
    QUEST = 1,
    FUNC_BUILDING = 2,
    NPC = 3,
    PROCESS = 4,
    MAP = 5,
    OPEN_INTER = 6,
    HOUSEINDEX = 7,
    GOHOME = 8,
    FIX_POS = 9,
    OPEN_WND = 10,
}
