/// <summary>Where the rewards of a pop-up came from.</summary>
public static class RewardGetDefine
{
    public enum RewardGetType
    {
        FROM_COMMON = 1,
        FROM_EMAIL = 2,
        FROM_USE_ITEM = 3,
        FROM_PLANT_HARVEST = 4,
        FROM_PLANT_STEAL = 5,
        FROM_GACHA = 6,
    }
}
