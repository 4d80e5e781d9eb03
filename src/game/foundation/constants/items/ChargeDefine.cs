/// <summary>Ids, sprites and states of currency purchases.</summary>
public static class ChargeDefine
{
    /// <summary>
    /// A string, while the id below is an int; the two are not interchangeable.
    /// </summary>
    public const string LimitActivityProtoID = "1";
    public const int ChargeRestrictID = 10002;
    /// <summary>
    /// Sprite names, matched as text at run time, so a misspelling is not caught by the compiler.
    /// </summary>
    public const string VIP_EXP_CANGET = "cz_shouchongjiangli_biao";
    public const string VIP_EXP_HADGET = "cz_yilingqu_biao";
    public const string RENMINBI = "cz_renminbi_biao";
    public const string MEIYUAN = "cz_meiyuan_biao";
    public const float DELAY_PLAY_EFFECT = 0.5f;

    public enum ChargePlatFromType
    {
        NORMAL = 0,
    }

    public enum ChargeType
    {
        NORMAL = 0,
    }

    /// <summary>
    /// The values rise from no purchase, through purchased, to reward taken; an unset state reads
    /// as no purchase.
    /// </summary>
    public enum FirstChargeState
    {
        NOFIRSTCHARGE = 0,
        HAVEFIRSTCHARGE = 1,
        HADGETFIRSTCHARGE = 2,
    }
}
