namespace Module;

/// <summary>The kinds of request to the account service.</summary>
public enum LoginType
{
    ACCOUNT_LOGIN = 0,
    ACCOUNT_REGIST = 1,
    ACCOUNT_BIND = 2,
    QUICK_PLAY = 3,
}
