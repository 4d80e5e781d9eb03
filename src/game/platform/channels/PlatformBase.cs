/// <summary>A channel, through which the game signs in, pays and shows adverts.</summary>
public class PlatformBase : OskBehaviour
{
    private const string NotOffered = "FUNCTION_IS_NOT_OPEN";

    protected PlatformChannelType channelType;
    protected string mAccount = "";
    protected string mLoginSign = "";
    protected string mLoginTime = "";
    protected bool mIsNew;
    protected bool mIsAnonymous;
    protected string mDisplayName = "";
    protected string mPlatformAccount = "";
    protected string mLoginType = "";
    protected Action<bool>? mLoginComplete;
    private string mSignedName = "";
    private long mLastSignedAt;

    /// <summary>Start-up waits for this; a channel with an SDK clears it until that is ready.</summary>
    public bool IsInit { get; set; } = true;

    public PlatformChannelType ChannelType => channelType;
    public string Account => mAccount;
    public string OriAccount => mPlatformAccount;
    public string LoginType => mLoginType;
    public string LoginSign => mLoginSign;
    public string LoginTime => mLoginTime;
    public string DisplayName => mDisplayName;
    public bool IsNew => mIsNew;
    public bool IsAnonymous => mIsAnonymous;

    /// <summary>A channel fills the account fields before it reports success.</summary>
    public virtual void login(Action<bool> loginComplete) => mLoginComplete = loginComplete;

    public virtual void switchAccount() { }

    public virtual void logout() => ShowTip(NotOffered);

    public virtual void pay(string chargeid, string product_id, Action<bool, string>? callback, params object[] args) { }

    public virtual void pay_complete(int chargeid, recharge_protoItem good) { }

    /// <summary>Whether the game may act on the back key itself.</summary>
    public virtual bool exitgame_hook() => true;

    public virtual void showBanner(bool show) { }

    public virtual void entrygame(bool isFirst) { }

    public virtual void createrole() { }

    public virtual void levelup(int lastlevel, int newLevel) { }

    /// <summary>The game's own account window has closed.</summary>
    public virtual void loginFinish() { }

    public virtual void SubmitCustomerServer(int type, DateTime? time, string des) { }

    public virtual void showAccoutInfo() { }

    /// <summary>Empty leaves the price label to the shop.</summary>
    public virtual string getItemLocalPriceStr(recharge_protoItem proto) => "";

    public virtual void initCS() { }

    public virtual void doAcheive(int questprotoid) { }

    public virtual void showCS() => ShowTip(NotOffered);

    public virtual void showFourm() => ShowTip(NotOffered);

    public virtual void showPrivacy() => ShowTip(NotOffered);

    public virtual void showFAQ() => ShowTip(NotOffered);

    public virtual void SetApiPushOpenOrClose(bool isopen) { }

    /// <summary>Fills the account fields, signed as of now for the user name that the game server will be given.</summary>
    protected void SignIn(string account, string userName, string displayName)
    {
        (mAccount, mDisplayName, mIsNew, mIsAnonymous) = (account, displayName, false, false);
        mSignedName = userName;
        RenewLoginSign();
    }

    /// <summary>Signs the same user name again as of now: the game server takes a sign only once, and only while it is fresh.</summary>
    public void RenewLoginSign()
    {
        if (mSignedName.Length == 0)
            return;

        // Two entries in one second still get two signs.
        mLastSignedAt = Math.Max(TimeUtils.GetTime(), mLastSignedAt + 1);
        mLoginTime = $"{mLastSignedAt}";
        mLoginSign = UtilsGame.MD5Encrypt(mSignedName + mLoginTime + BuildSettings.LoginSignSalt);
    }
}
