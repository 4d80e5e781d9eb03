/// <summary>Parameter kinds and keys of broadcast messages.</summary>
public static class BroadCastDefine
{
    public const int BROADCASTGMTAG = -1;
    public const string BROADCASTMESSAGETYPE_NORMAL = "N";
    public const string BROADCASTMESSAGETYPE_LINK = "L";
    /// <summary>
    /// The three default keys lie 1000 apart, and the declarations don't follow their order: int
    /// 3101, int64 4101, string 5101.
    /// </summary>
    public const int SYSTEM_BROAD_TYPE_KEY_DEFAULT_INT = 3101;
    public const int SYSTEM_BROAD_TYPE_KEY_DEFAULT_STRING = 5101;
    public const int SYSTEM_BROAD_TYPE_KEY_DEFAULT_INT64 = 4101;

    /// <summary>
    /// HELP stands apart at 99, so the values can't serve as consecutive indexes.
    /// </summary>
    public enum BroadCastType
    {
        ROLE = 1,
        STRING = 2,
        NUM = 3,
        ITEM_PROTOID = 4,
        GO_HOUSEROOM = 5,
        HELP = 99,
    }
}
