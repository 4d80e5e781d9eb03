/// <summary>Stars, kinds and states of heroes.</summary>
public static class HeroDefine
{
    /// <summary>
    /// The same number as HERO_STAR_GOLD, but a limit and not a kind of star.
    /// </summary>
    public const int MAX_START_NUM = 5;
    public const int HERO_STAR_GOLD = 5;
    public const int HERO_STAR_PURPLE = 4;
    public const int HERO_STAR_BLUE = 3;
    public const int HERP_SUGAR_NEED_TIP_STATE = 3;
    /// <summary>
    /// A string key, not a rate: parsing it yields 1, which is no percentage.
    /// </summary>
    public const string HERO_FIGHT_CONMON_BREAK_RATE = "1";
    public const string HERO_FIGHT_CONMON_WEAK_RATE = "2";
    public const string HERO_FIGHT_CONMON_FAVER_RATE = "3";

    /// <summary>
    /// Starts at 1, so an unset field holds 0 and matches no member.
    /// </summary>
    public enum HeroAttrType
    {
        ATTACK = 1,
        DEFEND = 2,
        ASSIST = 3,
        WISDON = 4,
    }

    public enum HeroBigPicType
    {
        UnOpen = 0,
        Open = 1,
    }

    /// <summary>
    /// Zero is Awarded here, so a field that was never filled reads as already awarded.
    /// </summary>
    public enum HeroGetType
    {
        Awarded = 0,
        NotAwarded = 1,
        NotOpen = 2,
    }

    public enum HeroInfoWndType
    {
        Normal = 0,
        Proto = 1,
        HeroInfo = 2,
        OtherPlayer = 3,
    }

    public enum HeroStatu
    {
        Normal = 0,
    }
}
