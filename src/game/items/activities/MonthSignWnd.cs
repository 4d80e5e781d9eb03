/*
 * Shows the server's current month as a seven-column calendar, with rewards for reaching 7, 14 and
 * 21 signed days. init finds the nodes, onInitLoadCompleted builds the grid and reward cells once
 * the item template is there, and UpdateAllCell fills them. Both month-sign events run that same
 * full refresh, so nothing is patched cell by cell. CellsOf turns a date into cell data without
 * touching the window, but it reads the signed days from MonthSignManager and the gifts from the
 * table.
 */
using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>This month as a calendar of weeks, each day with its gift and state, and the rewards for signing often.</summary>
public class MonthSignWnd : BaseWnd
{
    private const int DaysOfWeek = 7;
    private const int FirstStreak = 7, SecondStreak = 14, ThirdStreak = 21;

    private readonly Label[] m_weekLbs = new Label[DaysOfWeek];
    private SceneObject m_bgNode, m_cellTemplate, m_gridContent, m_accNode, m_itemTemplate;
    private QeGridList m_grid;
    private Label m_titleLb, m_todayLb, m_accLb, m_accTitleLb;
    private SceneObject m_cell7, m_cell14, m_cell21;
    private readonly AccRewardsCell m_c7 = new(), m_c14 = new(), m_c21 = new();
    private int m_today;

    private static MonthSignManager Signs => MonthSignManager.Instance;

    public override void setData(params object[] list)
    {
        if (m_isfirstload)
            m_nsyncnameList.Add(PathManager.Instance.getUITemplatePath(PathManager.BASE_ITEM_CELL_PATH));
        base.setData(list);
    }

    public override void init()
    {
        m_bgNode = Child("BgNode");
        m_closeBtn = m_bgNode.Child("CloseBtn");
        m_titleLb = m_bgNode.Child<Label>("titlenode/titleLb");
        m_todayLb = m_bgNode.Child<Label>("todayLb");
        m_accLb = m_bgNode.Child<Label>("accLb");
        for (var day = 0; day < DaysOfWeek; day++)
            m_weekLbs[day] = m_bgNode.Child<Label>($"WeakNode/{day}/label");
        m_accNode = m_bgNode.Child("accrewards");
        m_accTitleLb = m_accNode.Child<Label>("Label");
        (m_cell7, m_cell14, m_cell21) = (m_accNode.Child("cell7"), m_accNode.Child("cell14"), m_accNode.Child("cell21"));
        m_cellTemplate = Node.Hide("ContentNode/Cell");
        m_gridContent = Child("ContentNode/Node");
        base.init();
    }

    public override void onInitLoadCompleted()
    {
        // The template has to be taken first: onCreateCallback and initAccRewardsGrid both hand
        // m_itemTemplate on, and would pass null if they ran earlier.
        m_itemTemplate = Dependency();
        initGrid();
        initAccRewardsGrid();
        base.onInitLoadCompleted();
    }

    public override void initWnd()
    {
        UpdateAllCell();
        base.initWnd();
    }

    public override void registEvent()
    {
        Listen(MONTH_SIGN_CLEAR, UpdateAllCell);
        Listen(MONTH_SIGN_UPDATE_DAY, UpdateAllCell);
        base.registEvent();
    }

    public void Unregist() => EndSubscriptions();

    public override void initFixLb()
    {
        // CellsOf puts Sunday in column 0, so COMMON_WEEKDAY_0 has to name Sunday for the headings
        // to match the days below them.
        for (var day = 0; day < DaysOfWeek; day++)
            m_weekLbs[day].SetText($"COMMON_WEEKDAY_{day}");
        m_accTitleLb.SetText("MONTH_SIGN_WND_ACC_REWARDS_LABEL");
    }

    public void initGrid()
    {
        m_grid = m_gridContent.Add<QeGridList>();
        (m_grid.m_startX, m_grid.m_startY) = (61, -52);
        (m_grid.cellW, m_grid.cellH) = (97, 92);
        (m_grid.colNum, m_grid.rowNum) = (DaysOfWeek, 1);
        m_grid.m_riskdis = -10;
        m_grid.totaladd = false;
        m_grid.IsNeedFirstInMove = false;
        m_grid.direction = ScrollDirection.VERTICAL;
        m_grid.cellTemplateObj = m_cellTemplate;
        // Subscribed before init, so that a cell the grid creates from then on gets its
        // MonthSignCell.
        m_grid.OnCreateCell += onCreateCallback;
        m_grid.init();
    }

    public void onCreateCallback(SceneObject go)
    {
        // An object that comes round again keeps the component and item template it already has,
        // rather than gaining a second one.
        if (go.Get<MonthSignCell>() == null)
            go.Add<MonthSignCell>().InitItemTemplate(m_itemTemplate);
    }

    public void initAccRewardsGrid()
    {
        m_c7.SetTemplate(m_cell7, m_itemTemplate);
        m_c14.SetTemplate(m_cell14, m_itemTemplate);
        m_c21.SetTemplate(m_cell21, m_itemTemplate);
    }

    /// <summary>
    /// The event's arguments are dropped, because the refresh reads all it needs from the managers.
    /// </summary>
    public void UpdateAllCell(object[] list) => UpdateAllCell();

    /// <summary>Builds the month anew from the server's date and the manager's lists.</summary>
    public void UpdateAllCell()
    {
        var now = ServerDataTimeManager.Instance.getCurrentDateTime();
        m_titleLb.SetText("MONTH_SIGN_WND_TITLE", now.Month);
        m_todayLb.SetText("MONTH_SIGN_WND_TODAY_LABEL", now.Year, now.Month, now.Day, now.Hour, now.Minute);
        m_accLb.SetText("MONTH_SIGN_WND_ACC_LABEL", Signs.GetAccSignedCount());

        var cells = CellsOf(now, ServerDataTimeManager.Instance.getDateTime(WorldManager.Instance.RoleCreateTime));
        m_today = now.Day;
        m_grid.SetData([.. cells], m_today, true, true, true);
        UpdateAccRewards(now.ToString("yyyyMM", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The month's days in whole weeks from Sunday: blanks before the 1st and after the last, each day with its state by
    /// <paramref name="now"/> and the gift of its row, if it has one. Days before <paramref name="joined"/> were never open to
    /// the role, so they count as neither signed nor missed.
    /// </summary>
    public static List<MonthSignCellData> CellsOf(DateTime now, DateTime? joined = null)
    {
        // The joining day matters only in the month shown: a role created on the 10th of it gives
        // 10, while an earlier month or no date gives 1, which rules out no day.
        var firstOpenDay = joined is { } date && date.Year == now.Year && date.Month == now.Month ? date.Day : 1;
        // DayOfWeek counts from Sunday as 0, so a month that starts on a Wednesday gets 3 blanks
        // and its 1st lands at index 3.
        var offset = (int)new DateTime(now.Year, now.Month, 1).DayOfWeek;
        List<MonthSignCellData> cells = [.. Enumerable.Range(0, offset).Select(_ => Blank())];
        var days = TimeUtils.getMonthofDay(now.Year, now.Month);
        var month = now.ToString("yyyyMM", CultureInfo.InvariantCulture);
        for (var day = 1; day <= days; day++)
        {
            // Rows are keyed by year, month and two-digit day, so day 5 of 202403 looks up
            // 20240305. The invariant culture keeps the player's own calendar and digits out of
            // the key.
            var row = month_sign_proto.Instance.Find(month + string.Format(CultureInfo.InvariantCulture, "{0:D2}", day));
            // The order of the arms decides. With today the 15th and joining on the 10th, the 16th
            // is NOT_YET whatever the manager says, and a signed day is SIGNED. Of the unsigned
            // days, the 15th is TODAY, the 8th BEFORE_JOINING and the 12th FORGET.
            var type = (day.CompareTo(now.Day), Signs.IsSigned(day)) switch
            {
                ( > 0, _) => MonthSignType.NOT_YET,
                (_, true) => MonthSignType.SIGNED,
                (0, false) => MonthSignType.TODAY,
                _ when day < firstOpenDay => MonthSignType.BEFORE_JOINING,
                _ => MonthSignType.FORGET,
            };
            cells.Add(new MonthSignCellData(type, day, row != null ? ItemVo.Of(row.reward_item, row.reward_count) : null));
        }

        // Fills up the last week: 3 blanks and 30 days make 33, which leaves 5 over, so 2 blanks
        // follow. A remainder of 0 must add nothing, or a whole empty week would appear.
        var rest = (offset + days) % DaysOfWeek;
        if (rest > 0)
            cells.AddRange(Enumerable.Range(0, DaysOfWeek - rest).Select(_ => Blank()));
        return cells;
    }

    protected override void _OnDestroy()
    {
        Unregist();
        base._OnDestroy();
    }

    private static MonthSignCellData Blank() => new(MonthSignType.INVALID, 0, null);

    /// <summary>A month without a row leaves the three as they were, and other thresholds have no place.</summary>
    private void UpdateAccRewards(string month)
    {
        if (month_sign_acc_proto.Instance.Find(month) is not { } row)
            return;

        foreach (var entry in row.reward_items)
        {
            // An entry gives threshold, item and count in that order; a shorter one is skipped and
            // further values are ignored.
            if (entry.list is not [var threshold, var item, var count, ..])
                continue;

            var cell = threshold switch
            {
                FirstStreak => m_c7,
                SecondStreak => m_c14,
                ThirdStreak => m_c21,
                _ => null,
            };
            // When no cell matches, the arguments are not evaluated either, so the manager is
            // asked only about 7, 14 and 21.
            cell?.SetData(Signs.GetAccRewardsType(threshold), item, count, threshold);
        }
    }
}
