/*
 * Shows one family from m_infodata and keeps it current while changes arrive. InitData builds that
 * data from the panel message, init finds the nodes and sets up the grid, and initWnd draws the
 * date, the name and the rows. Afterwards the events FamilyManager dispatches reach the listeners,
 * which change the data first and then redraw what it touches. The message has to come in before
 * anything is drawn, since the drawing methods read m_infodata without a check.
 */
using System.Globalization;
using kq_net;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The family's own window: how long it has lived, its name, and a row for each member with what the player may do to them.</summary>
public class FamilyMemberWnd : BaseWnd
{
    public SceneObject? m_middlewndBg;
    public Label m_titleLb;
    public SceneObject m_infoNode, m_titleNode;
    public Label m_createdtimeLb, m_familynameLb;
    public SceneObject m_changefamilynameBtn;
    public SceneObject m_gridcontentGo;
    public QeGridList m_memberGrid;
    public SceneObject m_memberCellGo;
    public FamilyInfoData m_infodata;

    public override void InitData(object[] list)
    {
        base.InitData(list);
        if (list is [family_info_panel_s2c msg, ..])
            m_infodata = new FamilyInfoData(msg);
    }

    public override void init()
    {
        m_middlewndBg = Frame;
        m_titleLb = TitleLabel;
        m_infoNode = Child("InfoNode");
        m_titleNode = m_infoNode.Child("titleNode");
        m_createdtimeLb = m_titleNode.Child<Label>("createdtimeLb");
        m_familynameLb = m_titleNode.Child<Label>("nameLb");
        m_changefamilynameBtn = m_titleNode.Child("changenameBtn");
        m_gridcontentGo = m_infoNode.Child("contentview/content");
        m_memberCellGo = m_infoNode.Hide("contentview/FamilyMemberCell");
        // Comes after the lookups because the grid is added to the content node and takes the
        // hidden cell as its template.
        InitMemberGrid();
        base.init();
    }

    public override void initFixLb()
    {
        m_titleLb.Text = TextOf("FAMILY_TITLE_STR");
        base.initFixLb();
    }

    public override void registEvent()
    {
        m_changefamilynameBtn.OnClick(onClickChangeFamilyName);
        base.registEvent();
        // Only the data changes here, with no redraw.
        Listen(FAMILY_RENAME_TIMES_CHANGE, list => m_infodata.UndateRenameTimes(Convert.ToInt32(list[0], CultureInfo.InvariantCulture)));
        Listen(FAMILY_UPDATE_NAME, OnNameChange);
        Listen(FAMILY_IDENTITY_CHANGE, OnIdentityChange);
        Listen(FAMILY_ADD_MEMBER, OnMemberAdd);
        Listen(FAMILY_DEL_MEMBER, OnMemberDel);
        Listen(FAMILY_UPDATE_MEMBER, OnMemberUpdate);
    }

    public override void initWnd()
    {
        base.initWnd();
        InitCreateTime();
        InitFamilyName();
        InitAllMembers(false);
    }

    protected override void _OnDestroy()
    {
        // Sent on destruction rather than from a button, so it goes out whichever way the window
        // comes to be destroyed.
        FamilyManager.Instance.send_family_close_info_panel_c2s();
        base._OnDestroy();
    }

    public int GetLeaderNum() => m_infodata.GetLeaderNum();

    private void InitMemberGrid()
    {
        m_memberGrid = m_gridcontentGo.Add<QeGridList>();
        (m_memberGrid.m_startX, m_memberGrid.m_startY) = (301, -53);
        (m_memberGrid.cellH, m_memberGrid.cellW, m_memberGrid.colNum, m_memberGrid.rowNum) = (106, 570, 1, 1);
        m_memberGrid.totaladd = false;
        m_memberGrid.direction = ScrollDirection.VERTICAL;

        // Cells receive the method, not a number, so each reads the current count when it draws or
        // is clicked, even after InitData has replaced m_infodata.
        m_memberGrid.UseCells<FamilyMemberCell>(m_memberCellGo, cell => cell.GetLeaderNum = GetLeaderNum);
        m_memberGrid.init(needDrag: true);
    }

    public void InitCreateTime() => m_createdtimeLb.Text = TextOf("FAMILY_CREATE_TIME_STR", m_infodata.GetCreatedDay());

    public void InitFamilyName() => m_familynameLb.Text = m_infodata.GetFamilyName();

    public void InitAllMembers(bool needmove) =>
        m_memberGrid.SetData([.. m_infodata.GetAllMemberSort()], 0, needmove, needchangepos: false, needcellaction: true);

    private void onClickChangeFamilyName()
    {
        // The authority is checked at the click, and a player without it gets a tip instead of the
        // name window.
        if (!FamilyManager.Instance.GetHadAuthority((int)FamilyDefine.FamilyAuthority.ChangeFamilyName))
        {
            ShowTip("FAMILY_CHANGE_NAME_TIP_STR");
            return;
        }

        PopWindowManager.Instance.open(WndNameDefine.FAMILY_CHANGENAME_WND, m_infodata);
    }

    // A member who joins while the window is open comes last, out of order, until the list is built again.
    private void OnMemberAdd(object?[] list)
    {
        if (list is [f_member data, ..])
            m_memberGrid.AddData(m_infodata.AddMember(data), false);
    }

    private void OnMemberDel(object?[] list)
    {
        // All rows are built again from the sorted list, which also moves members who joined in
        // the meantime to their place.
        m_infodata.DelMember(Convert.ToInt64(list[0], CultureInfo.InvariantCulture));
        InitAllMembers(false);
    }

    private void OnMemberUpdate(object?[] list)
    {
        if (list is not [f_member data, ..])
            return;

        // The data goes first because UpdataUI only redraws what the cell's member holds. The row
        // keeps its place even if the new position would sort elsewhere, and without a cell for
        // that member only the data changes.
        m_infodata.UpdateMember(data);
        if (m_memberGrid.GetCellById(data.roleid) is FamilyMemberCell cell)
            cell.UpdataUI();
    }

    private void OnNameChange(object?[] list)
    {
        m_infodata.UndateName(Convert.ToString(list[0], CultureInfo.InvariantCulture) ?? "");
        InitFamilyName();
    }

    private void OnIdentityChange(object?[] list)
    {
        m_infodata.UndateSelfIdentityName(Convert.ToString(list[0], CultureInfo.InvariantCulture) ?? "");
        // The event brings the title without a role id, so the row is found by the player's own
        // id.
        if (m_memberGrid.GetCellById(MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID)) is FamilyMemberCell cell)
            cell.UpdataUI();
    }
}
