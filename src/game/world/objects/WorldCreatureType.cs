namespace World;

/// <summary>The kinds of world object; numbered differently from the attribute <c>ATTR_TYPE</c>.</summary>
public enum WorldCreatureType
{
    MAIN_PLAYER = 0,
    OHTER_PLAYER = 1,
    MAIN_PET = 2,
    OTHER_PET = 3,
    NPC = 4,
    MINIGAME_PLAYER = 5,
    ITEM = 6,
    CARRIER = 7,
}
