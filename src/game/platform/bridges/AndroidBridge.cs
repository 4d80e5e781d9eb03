/// <summary>The game's end of the line to the phone's own side of the app, which addresses this object by its name.</summary>
[NoPatchSlots]
public class AndroidBridge : OskBehaviour
{
    public const string str_Success = "1";
    public const string str_Faild = "0";
    public const string str_ObjName = "NativeAndGameBridge";

    public static readonly PhoneObject playerActivityClass = Phone.Class("player");
    public static readonly PhoneObject activityObj = Phone.Activity;

    private static AndroidBridge m_instance;
    private static Action<string>? m_shareCallBack;
    private static Action<string>? m_inviteCallBack;
    private static Action<string>? m_pagelikeCallBack;

    public static AndroidBridge instance => m_instance;

    public static void setShareCallBack(Action<string>? callback) => m_shareCallBack = callback;

    public static void setInviteCallBack(Action<string>? callback) => m_inviteCallBack = callback;

    public static void setPageLikeCallBack(Action<string>? callback) => m_pagelikeCallBack = callback;

    public void fb_share_callback(string param) => m_shareCallBack?.Invoke(param);

    public void fb_invit_callback(string param) => m_inviteCallBack?.Invoke(param);

    public void fb_check_pagelike(string param) => m_pagelikeCallBack?.Invoke(param);

    protected override void _Awake()
    {
        Node.Name = str_ObjName;
        m_instance = this;
        try
        {
            activityObj.Call("initGameDataPath", FileUtils.getSaveFilePath());
        }
        catch (PhoneException)
        {
            // An activity that has no use for the folder need not offer the method.
        }
    }
}
