/// <summary>Kinds, directions and surfaces of furniture.</summary>
public static class BuildingDefine
{
    public const int BUILDING_MAIN_TYPE_SPECIAL = 1;
    public const int BUILDIG_ROOM_SELL_HALF = 2;
    public const int BUILDIG_CANBUY = 1;

    /// <summary>
    /// Runs anticlockwise from the right, so a quarter turn that way is direction % 4 + 1: UP (2)
    /// gives LEFT (3), and DOWND (4) wraps to RIGHT (1).
    /// </summary>
    public enum BuildingDirection
    {
        RIGHT = 1,
        UP = 2,
        LEFT = 3,
        DOWND = 4,
    }

    public enum BuildingRoomPlaceType
    {
        Ground = 1,
        Wall = 2,
        Ceiling = 3,
    }
}
