/// <summary>Pools and kinds of capsule draws.</summary>
public static class GashaponDefine
{
    public const string GACHA_DRAW_POOL_KEY = "1";

    public enum ChangeNameIsFree
    {
        FREE = 1,
        UNFREE = 2,
    }

    public enum DrawType
    {
        Normal = 1,
        Advance = 2,
        Rate = 3,
    }
}
