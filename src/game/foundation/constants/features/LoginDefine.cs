/// <summary>Keys of the login message, and length limits of accounts and passwords.</summary>
public static class LoginDefine
{
    /// <summary>
    /// Message keys, not values; 5021 to 5030 are consecutive, but the ones before them are not.
    /// </summary>
    public const int OPENID = 5001;
    public const int OPENKEY = 5002;
    public const int PLATFORMNAME = 5003;
    public const int SERVERID = 5012;
    public const int SESSIONID = 5021;
    public const int SUID = 5022;
    public const int LOGINTIME = 5023;
    public const int SIGNATURE = 5024;
    public const int MAC = 5025;
    public const int LAN = 5026;
    public const int CHANNELNAME = 5027;
    public const int LOGIN_ACCOUNT_TYPE = 5028;
    public const int PLATFORM_ORI_ACCOUNT = 5029;
    public const int PLATFORM_PACKET = 5030;
    /// <summary>
    /// From here on the numbers are lengths and no longer keys. The minimums differ: five
    /// characters are enough for an account but one short for a password.
    /// </summary>
    public const int MIN_ACCOUNT_LENGTH = 5;
    public const int MAX_ACCOUNT_LENGTH = 16;
    public const int MIN_PASSWORD_LENGTH = 6;
    public const int MAX_PASSWORD_LENGTH = 16;
    /// <summary>
    /// A single length with no minimum or maximum beside it.
    /// </summary>
    public const int MOBILE_NUM_LENGTH = 11;
}
