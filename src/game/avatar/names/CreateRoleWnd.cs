/*
 * Asks for the new role's name, starting from the platform's display name, and reports to the
 * device log when the window is set up and when the name first changes. Confirming sends the name
 * with the record from InitData to the role creation manager.
 */
namespace Module;

/// <summary>Creates a role under a typed name. Only scripts open it, with the role's record.</summary>
public class CreateRoleWnd() : RoleNameWnd("COMMON_ENTERGAME_STR")
{
    private BaseData? m_playerdata;
    private bool m_hadchanged;

    /// <summary>
    /// An empty list, or a first item of another type, leaves null, and Submit then logs an error
    /// instead of sending a request.
    /// </summary>
    public override void InitData(object[] list) => m_playerdata = list.FirstOrDefault() as BaseData;

    public override void init()
    {
        base.init();
        UtilsGame.RequestDeviceStartEvent(UtilsGame.UserLogBeforeGame.ENTER_CHANGE_NAME);
        m_changenameInput.Value = PlatformManager.Instance.CurPlatform.DisplayName;
    }

    public override void registEvent()
    {
        m_changenameInput.Changed += OnInputChange;
        base.registEvent();
    }

    public void OnInputChange()
    {
        // Lets only the first change through, so the log gets one entry per window and not one per
        // letter.
        if (m_hadchanged)
            return;

        m_hadchanged = true;
        UtilsGame.RequestDeviceStartEvent(UtilsGame.UserLogBeforeGame.ENTER_INPUT_NAME);
    }

    protected override void Submit(string name)
    {
        if (m_playerdata == null)
            LoggerHelper.Error($"{nameof(CreateRoleWnd)} was opened without a role to create");
        else
            Global.createRoleMgr.RequestRole(name, m_playerdata);
    }
}
