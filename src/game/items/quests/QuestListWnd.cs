/*
 * Lists one pet's quests and keeps the chosen one's details up to date. InitData takes the pet
 * from the first argument and listens to its quest attribute; each change then refreshes the list
 * or closes the window. m_selectedQuest, a record of proto id, stored progress and end time,
 * drives both the detail side and the frames of the cells. A new choice goes through OnSelectData,
 * which fills in all the details, while OnUpdate redraws only time and progress, about once a
 * second, since these move without a new record.
 */
using static AttrKeyDefine;

namespace Module;

/// <summary>
/// The open quests of one pet, and the chosen one in detail: its picture and texts, how far it has come, the time left, what it
/// gives, a button that leads to where it is done and, for a quest finished before, one that finishes it after an advert.
/// </summary>
public class QuestListWnd : BaseWnd
{
    /// <summary>Quests with more time left than this are not timed.</summary>
    private const int LongestShownLeft = 3_599_999;

    private SceneObject m_middlewndBg, m_questGridWd, m_questListCellGo, m_rightInfoNode, m_taskNode, m_rewardNode;
    private QeGridList m_questGrid;
    private SelfLoadTexTure m_bgtex;
    private ProgressBar m_progressBar;
    private Label m_lefttimeLb, m_nameLb, m_desLb, m_tipLb, m_rewardstrLb, m_rewardLb, m_goBtnLb, m_videoBtnLb;
    private SceneObject m_rewardRes, m_goBtn, m_videoBtn;
    private Ternary<int>? m_selectedQuest;
    private BaseData? m_petdata;
    private float m_updatetime;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void InitData(object[] list)
    {
        // Must run before m_petdata is replaced: the listener is removed through that field, so
        // the previous pet would otherwise go on calling this window.
        UnRegistPetQuestHandler();
        // Without a pet as first argument this is null, and SortedQuests then gives an empty list.
        m_petdata = list.FirstOrDefault() as BaseData;
        m_petdata?.addUpdateListener(ATTR_SELF_PET_QUESTS, OnQuestUpdate);
        base.InitData(list);
    }

    public override void init()
    {
        m_middlewndBg.Hide("shownode/titlenode");
        m_questGridWd = Child("leftnode/questcontentview/content");
        m_questListCellGo = HideChild("QuestListCell");
        m_rightInfoNode = Child("rightinfo");
        m_bgtex = m_rightInfoNode.Child("texnode/questTex").GetOrAdd<SelfLoadTexTure>();
        m_taskNode = m_rightInfoNode.Child("tasknode");
        m_progressBar = m_taskNode.Child<ProgressBar>("bgsp/progressBar");
        m_lefttimeLb = m_taskNode.Child<Label>("bgsp/progressLb");
        m_nameLb = m_taskNode.Child<Label>("nameLb");
        m_desLb = m_taskNode.Child<Label>("desLb");
        m_tipLb = m_taskNode.Child<Label>("tipLb");
        m_rewardNode = m_taskNode.Child("reward");
        m_rewardstrLb = m_rewardNode.Child<Label>("rewardstrLb");
        m_rewardRes = m_rewardNode.Child("rewardsp");
        m_rewardLb = m_rewardNode.Child<Label>("rewardLb");
        m_goBtn = m_rightInfoNode.Child("goBtn");
        m_goBtnLb = m_goBtn.Child<Label>("btnLb");
        m_videoBtn = m_rightInfoNode.Child("videoBtn");
        m_videoBtnLb = m_videoBtn.Child<Label>("btnLb");
        // Comes after the lookups above, because the grid needs the content node and the hidden
        // cell template.
        initPetGrid();
        base.init();
    }

    public void initPetGrid()
    {
        m_questGrid = m_questGridWd.Add<QeGridList>();
        // A cell's chosen frame reaches 56 above its middle, so the first stands low enough for the frame to clear the soft edge.
        (m_questGrid.m_startX, m_questGrid.m_startY) = (60, -62);
        (m_questGrid.cellW, m_questGrid.cellH) = (100, 97);
        (m_questGrid.colNum, m_questGrid.rowNum) = (1, 1);
        m_questGrid.m_riskdis = 2;
        m_questGrid.totaladd = true;
        m_questGrid.cellTemplateObj = m_questListCellGo;
        m_questGrid.direction = ScrollDirection.VERTICAL;
        m_questGrid.OnCreateCell += onCreatePetCellCallback;
        m_questGrid.init();
    }

    public void onCreatePetCellCallback(SceneObject go)
    {
        // A node that already has its cell keeps it, so that no second one is added.
        if (go.Get<QuestListCell>() != null)
            return;

        var cell = go.Add<QuestListCell>();
        // Ties the cell to the window's choice: it reports a click through the first delegate and
        // asks through the second whether to show its frame.
        cell.OnChooseCellFunc = OnChooseCell;
        cell.GetIsSelected = OnGetIsSelected;
    }

    public override void initFixLb()
    {
        m_rewardstrLb.SetText("FISH_REWARD_STR");
        m_goBtnLb.SetText("COMMON_GO_STR");
        m_videoBtnLb.SetText("TASK_VEDIO_IMMIDITY_STR");
        base.initFixLb();
    }

    public override void registEvent()
    {
        m_goBtn.OnClick(onClickGoNav);
        m_videoBtn.OnClick(onClickVideo);
        base.registEvent();
    }

    public void UnRegistEvent() { }

    public override void initWnd()
    {
        base.initWnd();
        InitAllPetQuest();
    }

    public void InitAllPetQuest()
    {
        var quests = SortedQuests();
        // Chosen before the grid is filled, so that the cells find the choice already made when
        // they ask OnGetIsSelected.
        if (quests.Count > 0)
            OnSelectData(quests[0]);
        m_questGrid.SetData([.. quests]);
    }

    /// <summary>The window closes once the pet has nothing left to do.</summary>
    public void OnQuestUpdate(int key, object? oldvalue, object? newvalue, object[] parames)
    {
        if (m_petdata != null && PetUtil.GetGoingQuestNum(m_petdata) > 0)
            UpdateAllPet();
        else
            CloseWnd(false);
    }

    /// <summary>The chosen quest stays chosen, and is read from its new record, whose progress and end may have changed.</summary>
    public void UpdateAllPet()
    {
        var quests = SortedQuests();
        // Matched by proto id and not by reference, since the update may bring new record objects
        // for the same quests.
        if (m_selectedQuest != null && quests.Find(quest => quest.first == m_selectedQuest.first) is { } renewed)
        {
            m_selectedQuest = renewed;
            // Picture, name and texts depend only on the proto id, which is unchanged, so these
            // two redraws are enough.
            InitProgress();
            InitLeftTime();
        }
        else if (quests.Count > 0)
        {
            // Reached when nothing was chosen or the chosen quest has left the list; the first in
            // sorted order takes its place.
            m_selectedQuest = null;
            OnSelectData(quests[0]);
        }

        m_questGrid.SetData([.. quests]);
    }

    public void OnChooseCell(Ternary<int> record)
    {
        OnSelectData(record);
        // The cells do not hold the choice themselves, so they are asked to check again: the old
        // one drops its frame and the new one gains it, without refilling the grid.
        foreach (var cell in m_questGrid.GetAllCells())
        {
            if (cell is QuestListCell quest)
                quest.UpdateIsSelected();
        }
    }

    public void OnSelectData(Ternary<int> record)
    {
        // Choosing the quest on show again does nothing. With nothing chosen yet the left side is
        // null, which equals no id, so the first choice goes through.
        if (m_selectedQuest?.first == record.first)
            return;

        m_selectedQuest = record;
        InitTaskInfo();
    }

    public bool OnGetIsSelected(Ternary<int> record) => m_selectedQuest?.first == record.first;

    public void InitTaskInfo()
    {
        if (m_selectedQuest == null)
            return;

        var quest = quest_proto.Instance.Find(m_selectedQuest.first);
        var type = quest == null ? null : quest_type_proto.Instance.Find(quest.type);
        // Both rows are needed: the quest's gives the type and the rewards, the type's gives the
        // picture and the texts.
        if (quest == null || type == null)
        {
            LoggerHelper.Error($"The pet quest {m_selectedQuest.first} has no quest or quest type row.");
            return;
        }

        m_bgtex.LoadTeatureMat(PathManager.Instance.getCodeLoadQuestMat(type.big_icon), null, AssetType.NORMAL_ASSET_ASYNC);
        m_nameLb.SetText(type.name);
        m_desLb.SetText(type.des);
        m_tipLb.SetText(type.tip);
        InitProgress();
        InitLeftTime();
        // Only the first reward's amount is shown, which is the second number of its list: [7, 50]
        // shows 50. The pattern also guards against an empty reward list or one with a single
        // number.
        if (quest.rewards is [{ list: [_, var count, ..] }, ..])
            m_rewardLb.SetNumber(count);
        InitVideoShow();
    }

    /// <summary>A quest without a target reads as done.</summary>
    public void InitProgress()
    {
        if (m_selectedQuest == null)
            return;

        var target = quest_proto.Instance.Find(m_selectedQuest.first)?.targetvalue ?? 0;
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole-number division would
        // give 0. GetQuestProgress stops at the target, so the bar does not go past 1, and the
        // check on target avoids dividing by zero.
        m_progressBar.Value = target <= 0 ? 1f : QuestManager.Instance.GetQuestProgress(m_selectedQuest) / (float)target;
    }

    public void InitLeftTime()
    {
        if (m_selectedQuest == null)
            return;

        // The record's third value is the end in server time: an end of 1000 leaves 60 at 940, and
        // 0 rather than -10 at 1010.
        var left = Math.Max(0, m_selectedQuest.third - ServerDataTimeManager.Instance.getCurrentTimeStamp());
        // The limit itself is still shown: 3,599,999 left is timed, 3,600,000 hides the label.
        m_lefttimeLb.Node.Active = left <= LongestShownLeft;
        if (m_lefttimeLb.Node.Active)
            m_lefttimeLb.Text = ServerDataTimeManager.Instance.getHaveDayInfoTime(left);
    }

    public void InitVideoShow() => m_videoBtn.Active = m_selectedQuest != null && QuestManager.Instance.GetIsCompleted(m_selectedQuest.first);

    /// <summary>A need is met only where the cat is, so a cat that stays behind is asked along on the way there.</summary>
    public void onClickGoNav()
    {
        // SetNavQuest does its work inside this condition. If it returns false, the window stays
        // open and no pet is asked to follow.
        if (m_selectedQuest == null || !MainCharManager.Instance.SetNavQuest(m_selectedQuest.first))
            return;

        if (m_petdata != null && m_petdata != PetManager.Instance.GetFollowPet())
            PetManager.Instance.send_pet_follow_c2s(m_petdata.getValueInt64(ATTR_ID));
        CloseWnd(false);
    }

    public void onClickVideo()
    {
        // Only starts the advert for this quest; the list changes when the pet's quest attribute
        // does.
        if (m_selectedQuest != null)
            AdUtil.DoShowAd(new AdOpenData(AdOpenType.PET_QUEST_FIN, m_selectedQuest.first));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_selectedQuest == null)
            return;

        // Adds up frame times until a second has passed, then starts again from zero: 0.98 and a
        // frame of 0.05 make 1.03, which redraws. Progress needs this too, as QuestManager counts
        // the time since a quest was started here.
        m_updatetime += Clock.Delta;
        if (m_updatetime < 1f)
            return;

        m_updatetime = 0;
        InitLeftTime();
        InitProgress();
    }

    protected override void _OnDestroy()
    {
        UnRegistEvent();
        // The listener sits on the pet's data and not on the window, so without this a later quest
        // change would call a window already destroyed.
        UnRegistPetQuestHandler();
        base._OnDestroy();
    }

    private void UnRegistPetQuestHandler() => m_petdata?.removeUpdateListener(ATTR_SELF_PET_QUESTS, OnQuestUpdate);

    /// <summary>
    /// SortQuests returns a new list, so the order in the pet's own attribute is left as it is.
    /// </summary>
    private List<Ternary<int>> SortedQuests() =>
        m_petdata == null ? [] : QuestManager.SortQuests(m_petdata.GetList<Ternary<int>>(ATTR_SELF_PET_QUESTS));
}
