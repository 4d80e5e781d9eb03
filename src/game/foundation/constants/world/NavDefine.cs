/// <summary>Ids and distances of the destinations that the player can be sent to.</summary>
public static class NavDefine
{
    /// <summary>
    /// The item tags are text while the destinations below are ints. Tag "3" is the trolley and
    /// NAV_GO_HOME is 3, so parsing a tag and using it as a destination would lead elsewhere.
    /// </summary>
    public const string NAV_ITEM_FOOD_TAG = "1";
    public const string NAV_ITEM_T0Y_TAG = "2";
    public const string NAV_ITEM_TROLLEY_TAG = "3";
    public const string NAV_ITEM_CAR_TAG = "4";
    public const float NAV_ARRIVE_STOP_DIS = 0.6f;
    /// <summary>
    /// The ids have gaps, 3, 6, 9, 10 and so on, so look them up rather than count through them.
    /// </summary>
    public const int NAV_GO_HOME = 3;
    public const int NAV_GO_TOWN = 6;
    public const int NAV_GO_MONT = 9;
    public const int NAV_GO_SANDY = 10;
    public const int NAV_ITEM_FIRE_WROKS = 13;
    public const int NAV_ITEM_FISH_COST = 17;
    public const int NAV_GO_TOWN_MAP = 18;
    public const int NAV_GO_DRAW = 19;
    public const int NAV_GO_COMUNITY = 20;
    public const int NAV_GO_PLAYGROUND = 21;
    public const int NAV_GO_PLANTING_SEED = 28;
    public const int NAV_GO_CREATE_FAMILY = 29;
    public const int NAV_DIRECT = 1;
    public const float NAV_DIRECT_DIS = 5f;
    public const int NAV_TYPE_REASON_DIRCET = 1;
    public const int NAV_TYPE_REASON_LESS_DIS = 2;
    public const int NAV_TYPE_REASON_UNDIRECT = 3;
}
