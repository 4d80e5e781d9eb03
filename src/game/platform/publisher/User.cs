namespace BriselGameSDK;

/// <summary>An account at the publisher.</summary>
[NoPatchSlots]
public class User(string account, string accountType, bool isNew, string token, bool isAnonymous, string displayName)
{
    public User() : this("", "", false, "", false, "")
    {
    }

    public string Account => account;
    public string AccountType => accountType;
    public bool New => isNew;
    public string Token => token;
    public bool Anonymous => isAnonymous;
    public string DisplayName => displayName;
}

/// <summary>The publisher's login events, for a channel that would rather implement them than pass four actions.</summary>
public interface UserListener
{
    void onSuccess(User user);
    void onError(int errno);
    void onBindAccount(User user);
    void onSwitchAccount();
}
