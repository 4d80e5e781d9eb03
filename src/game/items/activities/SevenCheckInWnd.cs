using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The seven days of the check-in in a row, each with its reward and a button while it can be taken.</summary>
public class SevenCheckInWnd : BaseWnd
{
    private SceneObject m_panel, m_container, m_cell;
    private QeGridList m_grid;
    private readonly List<SevenCheckInCell> m_cells = [];

    public override void init()
    {
        m_closeBtn = Child("frame/closeBtn");
        m_panel = Child("Panel");
        m_container = m_panel.Child("Container");
        m_cell = m_panel.Hide("cell");
        initContentsGrid();
        base.init();
    }

    public void initContentsGrid()
    {
        m_grid = m_container.Add<QeGridList>();
        (m_grid.m_startX, m_grid.m_startY) = (59, -162);
        (m_grid.cellW, m_grid.cellH) = (115, 306);
        (m_grid.colNum, m_grid.rowNum) = (1, 1);
        m_grid.totaladd = false;
        m_grid.canDrag = false;
        m_grid.cellTemplateObj = m_cell;
        m_grid.OnCreateCell += OnCreateCellCallback;
        m_grid.direction = ScrollDirection.HORIZONTAL;
        m_grid.init();
    }

    public void OnCreateCellCallback(SceneObject go)
    {
        if (go.Get<SevenCheckInCell>() == null)
            m_cells.Add(go.Add<SevenCheckInCell>());
    }

    /// <summary>Works from what the manager holds: the window asks the server nothing.</summary>
    public override void initWnd()
    {
        List<seven_checkin_protoItem> days = [];
        seven_checkin_proto.Instance.ListItem(row =>
        {
            if (DayOf(row) is > 0 and <= byte.MaxValue)
                days.Add(row);
            else
                LoggerHelper.Warning($"Check-in row \"{row.id}\" names no day; it is not shown.");
        });
        days.Sort(OnSortCheckIn);
        m_grid.SetData([.. days]);
        base.initWnd();
    }

    /// <summary>By the day's number, so that day 10 would follow day 2.</summary>
    public int OnSortCheckIn(seven_checkin_protoItem onecheckin, seven_checkin_protoItem twocheckin) => onecheckin == twocheckin
        ? 0
        : DayOf(onecheckin).CompareTo(DayOf(twocheckin));

    public override void registEvent()
    {
        base.registEvent();
        Listen(SEVEN_CHECKIN_ADD_RECVE, OnAddRecve);
        Listen(LOGIN_DAY_CHANGE, OnLogInDayChange);
    }

    public void UnregistEvent() => EndSubscriptions();

    public void OnAddRecve(object[] list)
    {
        if (list is not [seven_checkin_add_recved_s2c msg, ..])
            return;

        var cell = m_cells.Find(cell => cell.GetData() is seven_checkin_protoItem row && (byte)DayOf(row) == msg.recved_day);
        if (cell != null)
            cell.OnAddReceve(msg.rewards);
    }

    public void OnLogInDayChange(object[] list) => m_cells.ForEach(cell => cell.UpdateRewardState());

    public override void initFixLb() { }

    /// <summary>
    /// A taken day's tip goes with the window, so that it does not stand over the monthly calendar, which opens as this one
    /// closes and counts days of its own.
    /// </summary>
    public override void realCloseWndSelfAll()
    {
        FlyWordManager.Instance.WithdrawSystemTips(TextOf("CHECKIN_RES_RECEIVE_SUC"));
        FlyWordManager.Instance.WithdrawSystemTips(TextOf("CHECKIN_ITEM_RECEIVE_SUC"));
        base.realCloseWndSelfAll();
    }

    protected override void _OnDestroy()
    {
        UnregistEvent();
        base._OnDestroy();
    }

    internal static int DayOf(seven_checkin_protoItem row) => int.TryParse(row.id, CultureInfo.InvariantCulture, out var day) ? day : 0;
}
