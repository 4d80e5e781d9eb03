/// <summary>The object that the iOS side of the app addresses by name.</summary>
[NoPatchSlots]
public class IOSBridge : OskBehaviour
{
    public const string str_ObjName = "NativeIOSGameBridge";

    private static IOSBridge m_instace;

    public static IOSBridge instance => m_instace;

    public void initRemoteNotification() { }

    protected override void _Awake()
    {
        Node.Name = str_ObjName;
        m_instace = this;
    }
}
