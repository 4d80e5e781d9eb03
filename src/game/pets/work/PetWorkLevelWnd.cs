/*
 * Shows the player's current work level and experience, together with a scrolling list of every
 * level. init finds the nodes and builds the grid and the hidden preview, registEvent attaches the
 * handlers, and initWnd fills in data from Global.petworkMgr and the level table. The grid gets
 * its PetWorkLevelCell components through a creation callback, which also routes their gift taps
 * to the preview. When a claimed level is recorded, the PETWORK_ADD_RECVLEVEL event redraws just
 * the matching cell.
 */
using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The work level with its experience and rules, and every level with its lock and its one-time gift.</summary>
public class PetWorkLevelWnd : BaseWnd
{
    private SceneObject m_middlewndBg;
    private SceneObject m_titleNode;
    private Label m_rulestrLb;
    private SceneObject m_curLevelNode;
    private Label m_curlevelLb;
    private ProgressBar m_expBar;
    private Label m_expLb;
    private QeGridList m_levelGrid;
    private SceneObject m_levelGridWd;
    private SceneObject m_levelCellGo;
    private PetWorlRewardPreViewUI m_rewardpreviewUI;
    private SceneObject m_rewardprequitcolliderBtn;

    private static PetWorkManager Work => Global.petworkMgr;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void init()
    {
        Frame.Child("shownode/titlenode").Active = false;
        m_titleNode = Child("titlenode");
        m_rulestrLb = m_titleNode.Child<Label>("rulestrLb");
        m_curLevelNode = m_titleNode.Child("curlevelnode");
        m_curlevelLb = m_curLevelNode.Child<Label>("curlevelLb");
        m_expBar = m_curLevelNode.Child<ProgressBar>("expbar");
        m_expLb = m_curLevelNode.Child<Label>("expbar/expLb");
        m_levelGridWd = Child("contentview/content");
        m_levelCellGo = HideChild("PetWorkLevelCell");
        // The content node and the cell template must both be found before this call, which hands
        // them to the grid.
        InitLevelGrid();
        var preview = Child("RewardPreViewNode");
        m_rewardpreviewUI = preview.Add<PetWorlRewardPreViewUI>();
        preview.Active = false;
        m_rewardprequitcolliderBtn = preview.Child("rewardprequitcollider");
        base.init();
    }

    private void InitLevelGrid()
    {
        m_levelGrid = m_levelGridWd.Add<QeGridList>();
        (m_levelGrid.m_startX, m_levelGrid.m_startY) = (68, -38);
        (m_levelGrid.cellW, m_levelGrid.cellH, m_levelGrid.colNum, m_levelGrid.rowNum) = (600, 72, 1, 1);
        m_levelGrid.m_riskdis = 2;
        m_levelGrid.totaladd = false;
        m_levelGrid.canDrag = true;
        m_levelGrid.direction = ScrollDirection.VERTICAL;
        m_levelGrid.cellTemplateObj = m_levelCellGo;
        m_levelGrid.OnCreateCell += onCreateRankCellCallback;
        // Runs after the layout, the template and the creation callback are set, so the grid
        // starts with all of them in place.
        m_levelGrid.init();
    }

    public override void initFixLb()
    {
        m_rulestrLb.SetText("PET_WORK_RULE_STR");
        base.initFixLb();
    }

    public override void registEvent()
    {
        m_rewardprequitcolliderBtn.OnClick(onClickQuitPreReward);
        Listen(PETWORK_ADD_RECVLEVEL, OnAddRecvLevel);
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        InitCurLevel();
        InitAllLevel();
    }

    protected override void _OnDestroy() => base._OnDestroy();

    // A level without a row, or one that needs no experience, shows an empty bar.
    public void InitCurLevel()
    {
        var level = Work.GetCurLevel();
        var maxExp = Work.GetCurLevelRow()?.max_exp ?? 0;
        m_curlevelLb.SetText("PET_WORK_CUR_AFFECT_LEVEL_STR", level);
        // The cast comes before the division to keep the fraction: 30 of 120 gives 0.25, where
        // integer division would give 0.
        m_expBar.Value = maxExp > 0 ? (float)Work.GetCurExp() / maxExp : 0;
        m_expLb.SetText("COMMON_FENHAO_STR", Work.GetCurExp(), maxExp);
    }

    public void InitAllLevel()
    {
        List<object?> rows = [];
        pet_work_level_proto.Instance.ListItem(rows.Add);
        m_levelGrid.SetData([.. rows]);
    }

    public void onCreateRankCellCallback(SceneObject go)
    {
        // The check keeps the component and its handler to one per object, so a repeated call for
        // the same object changes nothing.
        if (go.Get<PetWorkLevelCell>() == null)
            go.Add<PetWorkLevelCell>().OnClickGetReward = OnClickGetReward;
    }

    public void OnClickGetReward(pet_work_level_protoItem protodata)
    {
        m_rewardpreviewUI.Node.Active = true;
        m_rewardpreviewUI.SetData(protodata);
    }

    public void onClickQuitPreReward() => DoClosePreViewUI();

    public void DoClosePreViewUI()
    {
        if (m_rewardpreviewUI.Node.Active)
            m_rewardpreviewUI.Node.Active = false;
    }

    public void OnAddRecvLevel(object[] list)
    {
        // The first argument is the level that PetWorkManager dispatched, and it matches the int
        // from PetWorkLevelCell.GetDataId. If the grid returns no such cell nothing is redrawn,
        // and a later updateUI reads the claim from the manager anyway.
        if (m_levelGrid.GetCellById(Convert.ToInt32(list[0], CultureInfo.InvariantCulture)) is PetWorkLevelCell cell)
            cell.UpdateState();
    }
}
