/// <summary>Schedules the device's local notifications and registers its push token. It outlives restarts.</summary>
public class NotificationManager
{
    /// <summary>
    /// The check is inclusive: a one-off due in 0 seconds is still passed on, one due in -1 is
    /// dropped.
    /// </summary>
    public const int ONCE_MIN_NOTIFY_TIME_SEC = 0;
    public const int TypeFirebase = 1;

    private static NotificationManager? m_instance;

    public bool isEnable = true;
    /// <summary>
    /// Set as soon as sendToken starts, not when the server confirms, and cleared only if the
    /// request fails.
    /// </summary>
    public bool isSendToken;

    public static NotificationManager Instance => m_instance ??= new();

    private bool IsEnabledInGame => isEnable && Global.gameState == GameState.GAMING;

    /// <summary>
    /// Going to the background schedules, and coming back clears, so reminders are pending only
    /// while the player is away.
    /// </summary>
    public void ApplicationPauseHook(bool pause)
    {
        if (!IsEnabledInGame)
            return;

        if (pause)
            setNotify();
        else
            clearAll();
    }

    public void ApplicationExitHook()
    {
        if (IsEnabledInGame)
            setNotify();
    }

    /// <summary>
    /// Looks at isEnable alone, so unlike the pause and exit hooks it schedules in whatever state
    /// the game is.
    /// </summary>
    public void InitRoleCompleteHook()
    {
        if (isEnable)
            setNotify();
    }

    /// <summary>For scripts to fill: schedules whatever the player should hear of while away.</summary>
    public void setNotify() { }

    public void clearAll() => CleanNotificationAndroid();

    /// <summary>
    /// The minimum applies to one-off notifications only: E_Once with -5 is dropped, while
    /// E_EveryDay with -5 goes through.
    /// </summary>
    public void AddNotification(NotifyType type, NotifyRepeatType repeatType, string message, int timeSec)
    {
        if (repeatType != NotifyRepeatType.E_Once || timeSec >= ONCE_MIN_NOTIFY_TIME_SEC)
            AddNotificationAndroid(type, repeatType, message, timeSec);
    }

    /// <summary>
    /// The activity takes the repeat type last, after the time, so the order here differs from the
    /// parameters.
    /// </summary>
    public void AddNotificationAndroid(NotifyType type, NotifyRepeatType repeatType, string message, int timeSec) =>
        TellActivity("add_notify", (int)type, message, timeSec, (int)repeatType);

    public void CleanNotificationAndroid() => TellActivity("reset_notify");

    public string getLanStr(string keyName) => LanguageManager.Instance.getLanStrNoProcArabic(keyName);

    /// <summary>For scripts to fill: fetches the device's token and calls <see cref="sendToken"/>.</summary>
    public void trySendToken() { }

    public void sendToken(string token, int type)
    {
        isSendToken = true;
        if (BuildSettings.Read("CONFIG_OF_PUSH_SERVER_URL") is not { Length: > 0 } service)
            return;

        // The time is read once, so that the signed value and the one in the query are the same
        // text.
        var (account, time) = (LoginData.Instance.getCurAccountData()?.account ?? "", $"{TimeUtils.GetTime()}");
        var query = WebService.Query(("account", account), ("token", token), ("type", $"{type}"), ("time", time),
            ("sign", make_sign(account, token, $"{type}", time)), ("channel", BuildSettings.Read(AppConfig.CONFIG_OF_CHANNEL_NAME)));
        // The reply's text is ignored; any answer that arrives counts as success.
        WebService.Get($"{service}/regist/index?{query}", null, _ => isSendToken = false);
    }

    public string make_sign(params string[] prams) => HttpUtils.make_sign(prams);

    /// <summary>
    /// An exception is logged and goes no further, so a failed call cannot interrupt the pause or
    /// exit hook that led to it.
    /// </summary>
    private static void TellActivity(string method, params object[] arguments)
    {
        try
        {
            AndroidBridge.activityObj.Call(method, arguments);
        }
        catch (Exception e)
        {
            LoggerHelper.Error(e.Message);
        }
    }
}
