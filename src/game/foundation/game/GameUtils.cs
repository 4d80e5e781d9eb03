using System.Reflection;

/// <summary>Helpers that need the running game; this file has those for dialogs, links and copies.</summary>
public static partial class GameUtils
{
    private const BindingFlags EveryField =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Tells the player why the session is over; the dialog's one button restarts the game.</summary>
    public static void showExitOrReLogin(string infoStr) => Global.dialogMgr.ShowTopDialog(new DialogArgs
    {
        showBtnType = DialogShowBtnType.ONE,
        info = infoStr,
        IsShowcloseBtn = false,
        btnMidFunc = _ => GameStart.restartGame(false, false),
    });

    public static void SetServerState(Sprite m_stateIconSp, int serverState) => m_stateIconSp.Image = serverState switch
    {
        ServerStateDefine.SERVER_STATE_NOR => "xuanfutishibiao",
        ServerStateDefine.SERVER_STATE_HOT => "huobaohong",
        _ => "weihubai",
    };

    public static string getLanguage(int index) => index switch
    {
        SettingDefine.LANGUAGE_ALL => LanguageManager.Instance.getLanStr("LANGUAGE_ALL_LANGUAGE_STR"),
        SettingDefine.NOLIMIT => LanguageManager.Instance.getLanStr("LANGUAGE_UNLIMIT_LANGUAGE_STR"),
        _ => mutil_language_setting.Instance.Get(index).name,
    };

    /// <summary>The address of the privacy policy, or an empty text.</summary>
    public static string getPPUrl() => UtilsGame.AskActivity("getPPUrl") ?? "";

    /// <summary>The address of the terms of service, or an empty text.</summary>
    public static string getTOSUrl() => UtilsGame.AskActivity("getTOSUrl") ?? "";

    public static void CopyStr(string copyText)
    {
        Clipboard.Text = copyText;
        Global.flyWordMgr.showSystemTipsWithLanguageKey("COMMON_SYSTEMCOPYSUC_STR");
    }

    /// <summary>Ignores order, and how often a byte occurs.</summary>
    public static bool GetIsSameByteList(IReadOnlyCollection<byte> one, IReadOnlyCollection<byte> two) =>
        one.Count == two.Count && one.All(two.Contains);

    /// <summary>
    /// Copies an object without cycles field by field. Fields that cannot be copied, such as arrays, are left as new.
    /// </summary>
    public static T DeepCopy<T>(T obj) where T : notnull
    {
        if (obj is string or ValueType)
            return obj;

        var copy = Activator.CreateInstance(obj.GetType())!;
        foreach (var field in obj.GetType().GetFields(EveryField))
        {
            try
            {
                if (field.GetValue(obj) is { } value && !(field.IsStatic && value.GetType() == obj.GetType()))
                    field.SetValue(copy, DeepCopy(value));
            }
            catch (Exception e) when (e is MemberAccessException or TargetInvocationException)
            {
                // No parameterless constructor, or a constant.
            }
        }

        return (T)copy;
    }
}
