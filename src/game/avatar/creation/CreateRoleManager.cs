namespace Module;

/// <summary>Leads an account without a role through choosing one, its outfit and its face.</summary>
public class CreateRoleManager : BaseManager<CreateRoleManager>
{
    private readonly CreatePacket m_packet;
    private ChooseRoleWnd? m_chooserolewnd;
    private ChoosePreSetClothWnd? m_presetClothwnd;
    private ChangeFaceWnd? m_changefacewnd;
    private CreateRoleWnd? m_createRolewnd;

    public CreateRoleManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        windows.registFunc(WndNameDefine.CHOOSEROLE_WND, OpenChooseRoleWnd, CloseChooseRoleWnd);
        windows.registFunc(WndNameDefine.CHOOSE_PRESETCLOTH_WND, OpenChoosePreSetWnd, CloseChoosePreSetWnd);
        windows.registFunc(WndNameDefine.CHANGEFACE_WND, OpenChangeFaceWnd, CloseChangeFaceWnd);
        windows.registFunc(WndNameDefine.CREATEROLE_WND, OpenCreateRoleWnd, CloseCreateRoleWnd);
    }

    public void ShowCreateRole() => PopWindowManager.Instance.open(WndNameDefine.CHOOSEROLE_WND);

    /// <summary>Asks for a role that looks like the record.</summary>
    public void RequestRole(string name, BaseData design)
    {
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

    private BaseWnd OpenChooseRoleWnd(SceneObject[] templates, object[] list) =>
        m_chooserolewnd = BaseWnd.Create<ChooseRoleWnd>(templates, list);

    private BaseWnd OpenChoosePreSetWnd(SceneObject[] templates, object[] list) =>
        m_presetClothwnd = BaseWnd.Create<ChoosePreSetClothWnd>(templates, list);

    private BaseWnd OpenChangeFaceWnd(SceneObject[] templates, object[] list) =>
        m_changefacewnd = BaseWnd.Create<ChangeFaceWnd>(templates, list);

    private BaseWnd OpenCreateRoleWnd(SceneObject[] templates, object[] list) =>
        m_createRolewnd = BaseWnd.Create<CreateRoleWnd>(templates, list);

    private void CloseChooseRoleWnd(object[] list) => BaseWnd.Discard(ref m_chooserolewnd);

    private void CloseChoosePreSetWnd(object[] list) => BaseWnd.Discard(ref m_presetClothwnd);

    private void CloseChangeFaceWnd(object[] list) => BaseWnd.Discard(ref m_changefacewnd);

    private void CloseCreateRoleWnd(object[] list) => BaseWnd.Discard(ref m_createRolewnd);
}
