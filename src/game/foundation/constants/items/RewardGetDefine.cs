/// <summary>Where a reward came from.</summary>
public static class RewardGetDefine
{
    public enum BoxRewardGetType
    {
        FROM_EXPLORE_BOX = 0,
        FROM_DECOMPOSE_BOX = 1,
        FROM_WEAK_BOX = 2,
        FROM_ADVENTURE = 3,
        FROM_MIRROR_BOX = 4,
        FROM_GUILDCOMPETE_BOX = 5,
    }

    public enum BoxWithGiftRewardType
    {
        FROM_GOLD_EGG = 1,
        FORM_SCORE_TABLE = 2,
    }

    public enum PassRewardGetType
    {
    }

    public enum RewardGetType
    {
        FROM_COMMON = 1,
        FROM_EMAIL = 2,
        FROM_USE_ITEM = 3,
        FROM_PLANT_HARVEST = 4,
        FROM_PLANT_STEAL = 5,
        FROM_GACHA = 6,
    }

    public enum RewardWithTitleGetType
    {
        FROME_TITLE_COMMON = 101,
        FROME_TITLE_GOLDEGG = 102,
    }
}
