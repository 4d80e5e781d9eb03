/// <summary>Table rows and limits of house parties.</summary>
public static class PartyDefine
{
    public const int PARTY_FIX_PROTO = 1;
    public const int PARTY_MAX_STAR = 5;
    public const string PARTY_COMMON_STAR_TO_LIKENUM = "1";
    public const string PARTY_COMMON_TODAY_MAX_TIMES = "2";

    public enum PartyTag
    {
        Open = 1,
        Close = 0,
    }
}
