using System.Text.Json.Nodes;

/// <summary>What the distribution platform's two channels share: getting ready, signing in, paying and signing out.</summary>
public abstract class PlatformHalvoChannel : PlatformSdkChannel
{
    protected const float RetrySeconds = 3;

    private const int HundredthsPerUnit = 100;

    private Action<bool, string>? mchargeComplete;

    /// <summary>An entry waiting for the platform's new sign, which comes with the next login result.</summary>
    private Action<bool>? mSignWanted;

    public override void login(Action<bool> loginComplete)
    {
        base.login(loginComplete);
        RequestLogin();
    }

    public override void logout() => Global.dialogMgr.showDialog(TextOf("Common_notice_text_0005"), _ => RequestLogout());

    /// <summary>The platform knows goods by the row's own store id, so the product id and the arguments go unused.</summary>
    public override void pay(string chargeid, string product_id, Action<bool, string>? callback, params object[] args)
    {
        mchargeComplete = callback;
        var row = recharge_proto.Instance.Get(chargeid);
        var roleId = MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID);
        var orderId = UtilsGame.MD5Encrypt($"{roleId}_{ServerDataTimeManager.Instance.getCurrentTimeStamp()}");
        var extInfo = $"{LoginManager.Instance.CurServerVo?.serverID},{chargeid},{roleId}";
        RequestPurchase(orderId, row.price * HundredthsPerUnit, row.store_id, extInfo);
    }

    public override string getItemLocalPriceStr(recharge_protoItem proto) => $"¥{proto.price}";

    public void onInit(JsonNode jsonData)
    {
        if (jsonData.Number("ret") != 0)
        {
            ReportInitFailure(jsonData);
            DelayCall(RetrySeconds, RequestInit);
            return;
        }

        IsInit = true;
        initAdSdk();
    }

    public void onLogin(JsonNode jsonData)
    {
        LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.MSG);

        // Unlike in every other result, zero means failure here.
        if (jsonData.Number("ret") == 0)
        {
            FlyWordManager.Instance.showSystemTips($"SDK登录失败:{jsonData.Text("data")} 正在重试");
            DelayCall(RetrySeconds, RequestLogin);
            return;
        }

        AcceptLogin(jsonData);
        mLoginComplete?.Invoke(true);
        if (mSignWanted is { } wanted)
        {
            mSignWanted = null;
            wanted(LoginSign.Length > 0);
        }
    }

    /// <summary>After a failure the callback stays, since the player may try again on the platform's own screen.</summary>
    public void onPurchase(JsonNode jsonData)
    {
        if (mchargeComplete is not { } complete)
            return;

        if (jsonData.Number("ret") != 0)
        {
            complete(false, jsonData.Text("data"));
            return;
        }

        mchargeComplete = null;
        complete(true, "");
    }

    public void onLogout() => GameStart.restartGame(beKickout: false, isAutoLogin: false);

    public abstract void initAdSdk();

    protected abstract void RequestInit();

    protected abstract void RequestLogin();

    protected abstract void RequestLogout();

    protected abstract void RequestPurchase(string orderId, int hundredths, string goods, string extInfo);

    protected abstract void ReportInitFailure(JsonNode result);

    /// <summary>Finds the user in a successful result and hands it to <see cref="SignInAs"/>.</summary>
    protected abstract void AcceptLogin(JsonNode result);

    protected void Begin(PlatformChannelType kind)
    {
        (channelType, IsInit) = (kind, false);
        RequestInit();
    }

    /// <summary>The platform's servers sign the login for the game server, and the result brings the sign with its time.</summary>
    protected void SignInAs(JsonNode? user, string loginType)
    {
        var (uid, name) = (user.Text("uid"), user.Text("userName"));
        (mPlatformAccount, mLoginType) = (uid, loginType);
        SignIn(UtilsGame.MD5Encrypt(uid), name, user?["time"]?.ToString() ?? "", user?["sign"]?.ToString() ?? "");
    }

    /// <summary>Logs in on the platform once more, whose result brings a new sign.</summary>
    protected override void FetchLoginSign(Action<bool> signed)
    {
        mSignWanted = signed;
        RequestLogin();
    }

    protected override void OnResult(string action, JsonNode result)
    {
        switch (action)
        {
            case "init":
                onInit(result);
                break;
            case "login":
                onLogin(result);
                break;
            case "purchase":
                onPurchase(result);
                break;
            case "logout":
                onLogout();
                break;
            default:
                OnOtherResult(action, result);
                break;
        }
    }

    protected virtual void OnOtherResult(string action, JsonNode result) { }
}
