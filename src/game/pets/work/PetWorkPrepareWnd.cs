/*
 * Builds a team of pets for one work point, with a working time, and sends both to the server
 * through the work manager. The chosen pets live in m_choosepets, in order of choice; taps in the
 * pet list, on a team place or on an empty place all go through OnChoosePetData, and
 * OnChoosePetChange then redraws what depends on the team. The time lives in m_chooseTime and
 * scales the rewards shown. init builds the grid and time buttons, and initWnd must create the
 * team and reward cells before it sets the first time. onClickPrepare checks the queue and team
 * size before sending.
 */
using System.Globalization;
using static AttrKeyDefine;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Forms a team of cats for a free work point, picks how long it works, and sends it off.</summary>
public class PetWorkPrepareWnd : BaseWnd
{
    public const int MAX_TEAM_NUM = 3;

    private const int TimeButtonGap = 105;
    private const int TeamCellGap = 108;
    private const int RewardCellGap = 110;
    private const float RewardCellScale = 0.8f;
    private const int RateDivisor = 10;
    private const string StarArriveState = "PetWorkStar";

    /// <summary>
    /// The point being staffed. It has to arrive as the first window argument, since the methods
    /// below read it without a test.
    /// </summary>
    private PetWorkPointVo m_data;
    /// <summary>
    /// Position i here is shown in team cell i, and the last entry is the one that gives way when
    /// the team is full.
    /// </summary>
    private List<BaseData> m_choosepets;
    private int m_chooseTime;
    private readonly List<PetWorkTeamCell> m_teamCells = [];
    private readonly List<PetWorkChooseTimeBtn> m_allchooseTimeBtns = [];
    /// <summary>
    /// Maps a reward cell to its count for one unit of time. The count shown is worked out from
    /// this, so changing the time again does not multiply an already multiplied number.
    /// </summary>
    private readonly Dictionary<BaseItemCell, int> m_rewarditems = [];
    private QeGridList m_petGrid;

    private Label m_pointnameLb;
    private BasePetCell m_starPetCell;
    private Label m_starLb;
    private Label m_additionLb;
    private SceneObject m_arriveNode;
    private SceneObject m_teamPos;
    private SceneObject m_teamCellGo;
    private SceneObject m_timePos;
    private SceneObject m_timeBtnGo;
    private SceneObject m_rewardPos;
    private SceneObject m_rewardCellGo;
    private Label m_totaladdrateLb;

    private static PetWorkManager Work => Global.petworkMgr;

    public override void InitData(object[] list)
    {
        m_data = list is [PetWorkPointVo point, ..] ? point : null!;
        base.InitData(list);
    }

    public override void init()
    {
        UseFrame(Child("BaseWndBagBigNode"));
        var left = Child("leftpointinfo");
        m_pointnameLb = left.Child<Label>("pointnameLb");
        var team = left.Child("teamnode");
        var star = team.Child("starnode");
        m_starPetCell = star.Child("petpos/BasePetCell").GetOrAdd<BasePetCell>();
        m_starLb = star.Child<Label>("starsp/starLb");
        m_additionLb = star.Child<Label>("additionLb");
        m_arriveNode = star.Child("arriveNode");
        m_teamPos = team.Child("teampos");
        m_teamCellGo = m_teamPos.Hide("teamCell");
        m_timePos = left.Child("worktimenode/worktimepos");
        m_timeBtnGo = m_timePos.Hide("timeChooseBtn");
        m_rewardPos = left.Child("rewardnode/rewardpos");
        m_rewardCellGo = m_rewardPos.Hide("BaseItemCell");
        m_totaladdrateLb = left.Child<Label>("totaladdrateLb");
        InitPetGrid();
        m_choosepets = [];
        InitTimeButtons();
        base.init();
    }

    private void InitPetGrid()
    {
        var list = Child("rightlistinfo");
        m_petGrid = list.Child("contentview/content").Add<QeGridList>();
        (m_petGrid.m_startX, m_petGrid.m_startY) = (55, -55);
        (m_petGrid.cellW, m_petGrid.cellH, m_petGrid.colNum, m_petGrid.rowNum) = (100, 122, 4, 1);
        m_petGrid.m_riskdis = 2;
        m_petGrid.totaladd = false;
        m_petGrid.canDrag = true;
        m_petGrid.direction = ScrollDirection.VERTICAL;
        // The cells ask the window whether a pet is chosen or is the point's favourite, so
        // m_choosepets stays the one record of the team.
        m_petGrid.UseCells<PetWorkPetCell>(list.Hide("PetWorkPetCell"), cell =>
        {
            cell.OnChoosePet = OnChoosePetData;
            cell.OnGetIsStarPet = OnGetIsStarPet;
            cell.OnGetIsChoosed = OnGetIsChoosed;
        });
        m_petGrid.init();
    }

    private void InitTimeButtons()
    {
        var times = pet_work_com_proto.Instance.Get(PetWorkDefine.PET_WORK_CHOOSE_TIME_KEY).value;
        for (var i = 0; i < times.Count; i++)
        {
            var button = m_timePos.AddChild(m_timeBtnGo).Add<PetWorkChooseTimeBtn>();
            button.p_chooseFunc = OnChooseTime;
            button.Node.Active = true;
            button.SetData(times[i]);
            // The place passed in counts from 1, hence i + 1; the team and reward cells follow the
            // same rule.
            button.Node.LocalPosition = new Vector3(UIUtils.GetCellPosByMiddle(TimeButtonGap, i + 1, times.Count), 0, 0);
            m_allchooseTimeBtns.Add(button);
        }
    }

    public override void initFixLb() => m_starLb.SetText("PET_WORK_STAR_STR");

    public override void registEvent()
    {
        Listen(PETWORK_DEL_REST, OnRestDel);
        BindClick("leftpointinfo/PrepareBtn", onClickPrepare);
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        InitPointName();
        InitStarPet();
        InitAllTeamCell();
        InitTotalAddRate();
        InitAllPet();
        InitReward();
        UpdatePetStarArrive();
        // Calls SetChooseTime rather than OnChooseTime, which ignores a time equal to the current
        // one; the new reward cells need their counts multiplied even then. It comes after
        // InitReward because it works on those cells.
        SetChooseTime(pet_work_com_proto.Instance.Get(PetWorkDefine.PET_WORK_CHOOSE_TIME_KEY).value[0]);
    }

    protected override void _OnDestroy() => base._OnDestroy();

    /// <summary>Takes a cat into the team or out of it, or says why it cannot go.</summary>
    public void OnChoosePetData(BaseData pet)
    {
        var id = pet.getValueInt64(ATTR_ID);
        // The three refusals run from working to resting to unfit, and the first that applies ends
        // the call with the team unchanged. A resting pet opens the window that shortens its rest
        // instead of showing a tip.
        if (Work.GetPetIsInWorking(id))
        {
            ShowTip("PET_WORK_ISWORKING_TIP");
            return;
        }

        if (Work.GetPetIsRest(id))
        {
            Global.popWndMgr.open(WndNameDefine.PETWORK_RESTSPEEDUP_WND, Work.GetPetRestVo(id)!);
            return;
        }

        if (!PetUtil.GetIsCanWork(pet))
        {
            ShowTip("PET_WORK_PET_UNARRIVE_LEVEL_TIP");
            return;
        }

        // Remove does two jobs: it takes out a pet that is already chosen, and its false result
        // means the pet is to be added.
        if (!m_choosepets.Remove(pet))
        {
            // A full team makes room by dropping the latest choice.
            if (m_choosepets.Count >= m_data.GetCanWorkNum() && m_choosepets.Count > 0)
                m_choosepets.RemoveAt(m_choosepets.Count - 1);
            // With room for 2 and a team of A and B, choosing C drops B and leaves A and C. With
            // room for 0 nothing is dropped and this test keeps the pet out.
            if (m_choosepets.Count < m_data.GetCanWorkNum())
                m_choosepets.Add(pet);
        }

        OnChoosePetChange();
    }

    public bool OnGetIsStarPet(BaseData pet) => pet.getValueInt32(ATTR_PROTOID) == m_data.P_StarPet;

    public bool OnGetIsChoosed(BaseData pet) => m_choosepets.Contains(pet);

    public void OnClickTeamPet(BaseData pet) => OnChoosePetData(pet);

    /// <summary>
    /// A free place takes the first cat in the list that can go; when none can, the first one left says why, and with no cat
    /// left at all the player is told where more come from.
    /// </summary>
    public void OnClickEmptySlot()
    {
        // The grid data is in ComparePet order, so the first fit pet found is also the best placed
        // one. If none is fit, passing on the first remaining pet makes OnChoosePetData give the
        // reason.
        var left = m_petGrid.getDatas().OfType<BaseData>().Where(pet => !m_choosepets.Contains(pet)).ToList();
        if ((left.Find(CanGo) ?? left.FirstOrDefault()) is { } pet)
            OnChoosePetData(pet);
        else
            ShowTip("PET_WORK_NO_OTHER_CAT_TIP");
    }

    /// <summary>
    /// Must match the refusals in OnChoosePetData; otherwise an empty place could pick a pet that
    /// is then turned away.
    /// </summary>
    private bool CanGo(BaseData pet)
    {
        var id = pet.getValueInt64(ATTR_ID);
        return !Work.GetPetIsInWorking(id) && !Work.GetPetIsRest(id) && PetUtil.GetIsCanWork(pet);
    }

    public void OnChooseTime(int time)
    {
        // Tapping the button of the current time again does no work.
        if (time != m_chooseTime)
            SetChooseTime(time);
    }

    public void SetChooseTime(int time)
    {
        m_chooseTime = time;
        UpdateReward();
        _updateTimeChoose();
    }

    /// <summary>Free cats first, then rested ones, the point's favourite kind, higher levels, those old enough, more stars, lower ids.</summary>
    public int ComparePet(BaseData one, BaseData two)
    {
        // False sorts before true, so comparing one with two sends working and resting pets to the
        // end. Where the larger value should lead, as with favourite, level and stars, the
        // operands are swapped. The id settles ties, which List.Sort would otherwise leave in no
        // fixed order.
        var (oneId, twoId) = (one.getValueInt64(ATTR_ID), two.getValueInt64(ATTR_ID));
        var order = Work.GetPetIsInWorking(oneId).CompareTo(Work.GetPetIsInWorking(twoId));
        if (order == 0)
            order = Work.GetPetIsRest(oneId).CompareTo(Work.GetPetIsRest(twoId));
        if (order == 0)
            order = OnGetIsStarPet(two).CompareTo(OnGetIsStarPet(one));
        if (order == 0)
            order = two.getValueInt32(ATTR_LEVEL).CompareTo(one.getValueInt32(ATTR_LEVEL));
        if (order == 0)
            order = PetUtil.GetIsCanWork(two).CompareTo(PetUtil.GetIsCanWork(one));
        if (order == 0)
            order = Star(two).CompareTo(Star(one));
        return order != 0 ? order : oneId.CompareTo(twoId);
    }

    /// <summary>
    /// A pet whose kind has no table row counts as having 0 stars.
    /// </summary>
    private static int Star(BaseData pet) => pet_proto.Instance.Find(pet.getValueInt32(ATTR_PROTOID))?.star ?? 0;

    /// <summary>
    /// Rates are held in tenths, so 125 stands for 12.5.
    /// </summary>
    private static string Rate(int tenths) => GameUtils.getDecimalNum(tenths, RateDivisor, true);

    private void InitPointName()
    {
        var row = pet_work_point_proto.Instance.Find(m_data.p_pointid);
        var colours = ColorDefine.PET_WORK_POINT_QUALTYSHTLM;
        // Quality counts from 1 and the colours from 0, so quality 1 takes the first colour.
        // Values outside the table use the nearest end instead of failing.
        var quality = Math.Clamp(m_data.p_quailty - 1, 0, colours.Length - 1);
        var name = HtmlUtils.getUiColorText(row != null ? TextOf(row.name) : "", colours[quality]);
        m_pointnameLb.Text = HtmlUtils.getUiColorText(TextOf("PET_WORK_POINT_NAME_STR", name), ColorDefine.NORMAL_TITLE_HTML);
    }

    private void InitStarPet()
    {
        // Only the favourite kind is known here, so a pet record is made up from its kind id for
        // display; it is not one of the player's pets.
        m_starPetCell.SetData(new BaseData(m_data.P_StarPet, CreatureDefine.TYPE_PET, 1));
        m_additionLb.SetText("PET_WORK_STAR_ADD_RATE_STR", Rate(m_data.Quality()?.star_crit_rate ?? 0));
    }

    private void InitAllTeamCell()
    {
        // Old cells are destroyed first, so running this again does not pile up places. All three
        // places are made, whatever number of pets the point takes.
        foreach (var cell in m_teamCells)
            cell.Node.Destroy();
        m_teamCells.Clear();
        for (var slot = 1; slot <= MAX_TEAM_NUM; slot++)
        {
            var cell = m_teamPos.AddChild(m_teamCellGo).Add<PetWorkTeamCell>();
            cell.OnClickPet = OnClickTeamPet;
            cell.OnClickEmpty = OnClickEmptySlot;
            cell.Node.Active = true;
            cell.Node.LocalPosition = new Vector3(UIUtils.GetCellPosByMiddle(TeamCellGap, slot, MAX_TEAM_NUM), 0, 0);
            cell.SetData(new PetWorkTeamCellData(m_data, slot));
            m_teamCells.Add(cell);
        }
    }

    private void InitTotalAddRate()
    {
        var quality = m_data.Quality();
        var total = (quality?.base_crit_rate ?? 0) + m_choosepets.Sum(m_data.GetPetAddBaseRate);
        // The favourite bonus is added once, however many pets of that kind are in the team. A
        // base of 50, pets adding 20 and 30 and a bonus of 100 make 200, shown as a rate of 20.
        if (m_choosepets.Exists(OnGetIsStarPet))
            total += quality?.star_crit_rate ?? 0;
        m_totaladdrateLb.SetText("PET_WORK_TOTAL_ADD_RATE_STR", Rate(total));
    }

    private void InitAllPet()
    {
        var pets = Global.petMgr.GetAllPets();
        pets.Sort(ComparePet);
        m_petGrid.SetData([.. pets], 0, true, true);
    }

    private void InitReward()
    {
        foreach (var cell in m_rewarditems.Keys)
            cell.Node.Destroy();
        m_rewarditems.Clear();
        // Rewards are keyed by point and quality together, so point 3 at quality 2 reads row 3_2.
        // A missing row gives an empty reward list.
        var key = string.Create(CultureInfo.InvariantCulture, $"{m_data.p_pointid}_{m_data.p_quailty}");
        var rewards = pet_work_reward_proto.Instance.Find(key)?.base_rewards ?? [];
        for (var i = 0; i < rewards.Count; i++)
        {
            var (proto, count) = (rewards[i].list[0], rewards[i].list[1]);
            var cell = m_rewardPos.AddChild(m_rewardCellGo).Add<BaseItemCell>();
            cell.setSizeAction(RewardCellScale);
            cell.is_needShowCount = cell.is_needShowCountWithOne = true;
            cell.Node.Active = true;
            cell.Node.LocalPosition = new Vector3(UIUtils.GetCellPosByMiddle(RewardCellGap, i + 1, rewards.Count), 0, 0);
            // The count set here is for one unit of time; UpdateReward replaces it once a time is
            // set.
            cell.SetData(ItemVo.Of(proto, count));
            m_rewarditems[cell] = count;
        }
    }

    private void OnChoosePetChange()
    {
        // Places past the end of the team get null, which clears a pet that has just left.
        for (var slot = 0; slot < m_teamCells.Count; slot++)
            m_teamCells[slot].SetPetData(slot < m_choosepets.Count ? m_choosepets[slot] : null);
        InitTotalAddRate();
        foreach (var node in m_petGrid.getAllCells())
        {
            if (node.Get<PetWorkPetCell>() is { } cell)
                cell.UpdateIsChooed();
        }

        UpdatePetStarArrive();
    }

    private void UpdatePetStarArrive()
    {
        // This runs after every change of team, so the arrival animation starts again whenever the
        // team changes while a favourite is in it.
        var arrived = m_choosepets.Exists(OnGetIsStarPet);
        m_arriveNode.Active = arrived;
        if (arrived)
            m_arriveNode.GetOrAdd<QePlayAnimtion>().PlayAndReset(StarArriveState);
    }

    private void _updateTimeChoose()
    {
        foreach (var button in m_allchooseTimeBtns)
            button.SetIsChoosed(button.GetData() == m_chooseTime);
    }

    private void UpdateReward()
    {
        foreach (var (cell, count) in m_rewarditems)
        {
            // A base count of 5 shows 20 for a time of 4, then 10 for a time of 2.
            cell.Data.update(ItemAttrKey.ITEM_ATTR_COUNT, count * m_chooseTime);
            cell.undateCount();
        }
    }

    private void OnRestDel(object[] args)
    {
        // Only the state of that pet's cell is refreshed; the list is not sorted again, and a pet
        // without a cell is ignored.
        if (m_petGrid.GetCellById(Convert.ToInt64(args[0], CultureInfo.InvariantCulture)) is PetWorkPetCell cell)
            cell.OnUpdateState();
    }

    private void onClickPrepare()
    {
        // The first obstacle is the one reported: no free queue, then no pet, then too few. A
        // partly filled team is refused, so the request carries at least the number of pets the
        // point takes.
        if (!Work.GetHadEmptyQueue())
            ShowTip("PET_WORK_QUEUEFULL_TIP");
        else if (m_choosepets.Count == 0)
            ShowTip("PET_WORK_CHOOSE_EMPTY_TIP");
        else if (m_choosepets.Count < m_data.GetCanWorkNum())
            ShowTip("PET_WORK_UNFULL_TIP");
        else
            Work.send_pet_work_start_work_c2s(m_data.p_pointid, [.. m_choosepets.Select(pet => pet.getValueInt64(ATTR_ID))], m_chooseTime);
    }
}
