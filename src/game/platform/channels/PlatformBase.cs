/// <summary>A channel, through which the game signs in, pays and shows adverts.</summary>
public class PlatformBase : OskBehaviour
{
    private const string NotOffered = "FUNCTION_IS_NOT_OPEN";

    /// <summary>How old a sign may be and still be sent; the game server takes one for a few minutes, and entering takes a while.</summary>
    private const long FreshSignSeconds = 60;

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

    /// <summary>Whether an entry has used the sign already: the game server takes each sign once.</summary>
    private bool mSignSpent = true;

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

    /// <summary>
    /// Fills the account fields with a sign for the game server that whoever proved the account gave: the channel cannot make
    /// one itself.
    /// </summary>
    protected void SignIn(string account, string displayName, string time, string sign)
    {
        (mAccount, mDisplayName, mIsNew, mIsAnonymous) = (account, displayName, false, false);
        (mLoginTime, mLoginSign, mSignSpent) = (time, sign, false);
    }

    /// <summary>
    /// Readies a sign for one entry and reports whether there is one: the one that the login brought if no entry has used it
    /// and it is still fresh, or else a new one asked for as the channel asks (<see cref="FetchLoginSign"/>).
    /// </summary>
    public void RenewLoginSign(Action<bool> signed)
    {
        if (!mSignSpent && long.TryParse(mLoginTime, out var time) && Math.Abs(TimeUtils.GetTime() - time) < FreshSignSeconds)
        {
            mSignSpent = true;
            signed(true);
            return;
        }

        FetchLoginSign(fetched =>
        {
            mSignSpent |= fetched;
            signed(fetched);
        });
    }

    /// <summary>Asks for a new sign, fills it in through <see cref="SignIn"/> and then reports true; a channel without a way to ask reports false.</summary>
    protected virtual void FetchLoginSign(Action<bool> signed) => signed(false);
}
