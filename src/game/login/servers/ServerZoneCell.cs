/*
 * Draws one row of the server list from its ServerZoneVO and turns a click into a choice of
 * server. init finds the widgets and binds the click; updateUI fills them and ends with
 * updateState and updateIsHaveRole, which can also be called alone to refresh just that part. A
 * click goes to onClickItem, which either shows the maintenance text or calls select.
 */
using static ServerStateDefine;

namespace Module;

/// <summary>One server in the server list; a click chooses it unless it is closed.</summary>
public class ServerZoneCell : QeCell<ServerZoneVO>
{
    private static readonly Color ClickedOutline = Color.FromRgb(0x370F0F);

    private Sprite m_checkBtn;
    private Label m_serverNameLb;
    private Sprite m_stateSp;
    private SceneObject m_newTag;

    /// <summary>
    /// Looked up anew at each use and may be null, so callers test it before they touch it.
    /// </summary>
    private SceneObject? RoleMark => m_checkBtn.Node.Find("accountsp");

    public override object? GetDataId() => Data?.uniqueServerid;

    public ServerZoneVO getData() => Data;

    public override void updateUI()
    {
        // Rows are matched by unique id, not by object, so a rebuilt list still marks the right
        // one.
        var isCurrent = Data.uniqueServerid == LoginManager.Instance.CurServerVo?.uniqueServerid;
        m_checkBtn.Image = isCurrent ? "jiugongge_xuanzhong_wupin" : "jiugongge_yanse_di";
        m_newTag.Active = Data.uniqueServerid == ServerListManager.Instance.getNewServer()?.uniqueServerid;
        (m_serverNameLb.Text, m_serverNameLb.Color) = (Data.serverName, ColorDefine.NEW_BLACK);
        updateState();
        updateIsHaveRole();
    }

    public void updateState() => m_stateSp.Image = Data.serverState switch
    {
        SERVER_STATE_HOT => "huobaohong",
        SERVER_STATE_MAINTAINED => "weihubai",
        _ => "tuijianlv",
    };

    public void updateIsHaveRole()
    {
        // The role query knows a server by serverID, unlike the comparisons above, which use
        // uniqueServerid.
        if (RoleMark != null)
            RoleMark.Active = ServerListManager.Instance.getIshaveAccout(Data.serverID);
    }

    /// <summary>
    /// Sets the mark without asking ServerListManager; the next updateUI overwrites it with the
    /// manager's answer.
    /// </summary>
    public void setHasRole()
    {
        if (RoleMark != null)
            RoleMark.Active = true;
    }

    public void onClickItem(SceneObject go)
    {
        m_serverNameLb.OutlineColor = ClickedOutline;
        // A closed server leaves the list open and the current server unchanged.
        if (Data.serverState is SERVER_STATE_MAINTAINED or SERVER_STATE_STOP)
            DialogManager.Instance.showDialog(Data.MaintenanceText, _ => PopWindowManager.Instance.hide(WndNameDefine.COMMON_DIALOG));
        else
            select();
    }

    /// <summary>For a template without clicks. Ours does not bind it, as the end of a drag is a release too.</summary>
    public void OnPressItem(SceneObject go, bool state)
    {
        // A state of false is the release, so one press counts as one click.
        if (!state)
            onClickItem(go);
    }

    public void select()
    {
        PopWindowManager.Instance.hide(WndNameDefine.SERVER_LIST);
        LoginManager.Instance.updateCurrentServer(Data.uniqueServerid);
    }

    protected override void init()
    {
        m_checkBtn = Child<Sprite>("normalbgSp");
        m_serverNameLb = Child<Label>("normalbgSp/servernameLb");
        m_stateSp = Child<Sprite>("normalbgSp/serverstatesp");
        m_newTag = Child("normalbgSp/newTag");
        BindCellClick("normalbgSp", () => onClickItem(m_checkBtn.Node));
    }
}
