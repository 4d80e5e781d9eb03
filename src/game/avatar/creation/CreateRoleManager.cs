/*
 * Starts role creation, sends the request for a new role and acts on the answer. The constructor
 * builds the packet around this manager and registers four windows, of which ShowCreateRole opens
 * the one for choosing a role. RequestRole turns a record into the plain values of the request and
 * sends them through the packet. A success ends in oncreateSuccese, which joins the game with the
 * new id, while a failure only shows the error.
 */
namespace Module;

/// <summary>Leads an account without a role through choosing one, its outfit and its face.</summary>
public class CreateRoleManager : BaseManager<CreateRoleManager>
{
    private readonly CreatePacket m_packet;
    private readonly WndSlot<ChooseRoleWnd> m_chooserolewnd;
    private readonly WndSlot<ChoosePreSetClothWnd> m_presetClothwnd;
    private readonly WndSlot<ChangeFaceWnd> m_changefacewnd;
    private readonly WndSlot<CreateRoleWnd> m_createRolewnd;

    public CreateRoleManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_chooserolewnd = windows.Register<ChooseRoleWnd>(WndNameDefine.CHOOSEROLE_WND);
        m_presetClothwnd = windows.Register<ChoosePreSetClothWnd>(WndNameDefine.CHOOSE_PRESETCLOTH_WND);
        m_changefacewnd = windows.Register<ChangeFaceWnd>(WndNameDefine.CHANGEFACE_WND);
        m_createRolewnd = windows.Register<CreateRoleWnd>(WndNameDefine.CREATEROLE_WND);
    }

    public void ShowCreateRole() => PopWindowManager.Instance.open(WndNameDefine.CHOOSEROLE_WND);

    /// <summary>Asks for a role that looks like the record.</summary>
    public void RequestRole(string name, BaseData design)
    {
        // The cloth comes first in this tuple but last in the request. Eyebrow, eye and cloth are
        // all long parameters there, so swapping them would still compile and send a wrong look.
        var (cloth, hair, nose, mouth, eyebrow, eye) = RoleLook.Of(design);
        send_create_role_request_c2s(name, design.getValueInt32(AttrKeyDefine.ATTR_PROTOID), hair, nose, mouth, eyebrow, eye, cloth);
    }

    public void send_create_role_request_c2s(
        string name, int protoid, ushort hair, ushort nose, int mouse, long eyebrow, long eye, long cloth) =>
        m_packet.send_create_role_request_c2s(name, protoid, hair, nose, mouse, eyebrow, eye, cloth);

    public void recv_create_role_succese_s2c(create_role_succese_s2c msg) => oncreateSuccese(msg.roleid);

    public void recv_create_role_failed_s2c(create_role_failed_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>The windows stay open until entering the map closes them.</summary>
    public void oncreateSuccese(long RoleId)
    {
        UtilsGame.RequestDeviceStartEvent(UtilsGame.UserLogBeforeGame.CHANGE_NAME_SUC);
        LoginManager.Instance.joinGame(RoleId);
    }
}
