/// <summary>Item types, qualities and bag slot ranges.</summary>
public static class ItemDefine
{
    /// <summary>
    /// This constant and the next both equal 1 but are separate names, so a change to one leaves
    /// the other as it was.
    /// </summary>
    public const int ITEM_CANINLY_REPEAT = 1;
    public const int ITEM_PROCESS_CANINLY_REPEAT = 1;
    public const int EQUIPED_SLOT_MAX_LIMIT = 4000;
    /// <summary>
    /// Bag slots begin one above EQUIPED_SLOT_MAX_LIMIT, which keeps the two ranges apart. Counting
    /// both ends, 4001 to 6000 is 2000 slots. Move the three limits together.
    /// </summary>
    public const int PACKAGE_SLOT_INDEX = 4001;
    public const int PACKAGE_SLOT_ENDEX = 6000;

    /// <summary>
    /// The index is the quality itself, so the range has to start at 0. getQualityKuang casts to
    /// uint to test both bounds at once: 5 returns the stored "wupin_diban5", 8 builds a new
    /// string, and -1 becomes a huge number, misses the array and builds "wupin_diban-1".
    /// </summary>
    private static readonly string[] QualityFrames = [.. Enumerable.Range(0, 8).Select(quality => $"wupin_diban{quality}")];

    /// <summary>The frame sprite of an item quality or a pet's star count; the usual ones are named once, for lists that scroll.</summary>
    public static string getQualityKuang(int quality) => (uint)quality < QualityFrames.Length ? QualityFrames[quality] : $"wupin_diban{quality}";

    public enum ItemHoldLimt
    {
        Water = 1,
    }

    public enum ItemHoldState
    {
        CLOSE = 0,
        OPEN = 1,
    }

    public enum ItemHoldUseReason
    {
        CAN_USE = 0,
        NO_PET = 1,
        NO_INHAND = 2,
    }

    /// <summary>
    /// Zero names no member, although QualityFrames has entries for 0 and 7 as well.
    /// </summary>
    public enum ItemQuility
    {
        WHITE = 1,
        GREEN = 2,
        BLUE = 3,
        PURPLE = 4,
        GOLD = 5,
        ORANGE = 6,
    }

    /// <summary>
    /// COST is 0, so a field of this type that was never set reads as COST.
    /// </summary>
    public enum ItemType
    {
        COST = 0,
        FOOD = 1,
        INGREDIENTS = 2,
        TOY = 3,
        UNHOLD = 4,
        UNINBAG = 5,
        PET = 6,
        CARRIER = 7,
        PET_TOY = 8,
        PET_CLOTH = 9,
        TROLLEY = 10,
        EQUIP = 11,
        RES = 999,
    }

    public enum Item_Carrier_DetailType
    {
        Carrier_Like_Creature = 1,
        Vehicel_TwoWhell = 2,
        Vehicel = 3,
    }

    public enum Item_FoodType
    {
        COOKED = 1,
        WATER = 2,
    }

    public enum Item_Toy_DetailType
    {
        NORMAL = 1,
        DURATION_SOMETIME = 2,
        CANBE_THROW = 3,
    }

    public enum Item_UnHold_DetailType
    {
        FIRE_WORKS = 1,
        FISH_COST = 2,
        SEED = 3,
    }

    public enum Item_UnInBag_DetailType
    {
        OTHER = 1,
        GUN = 2,
        FireClose = 3,
    }
}
