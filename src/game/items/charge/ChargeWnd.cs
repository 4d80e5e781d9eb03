/*
 * Asks the server for the offers in initWnd and fills the grid only when an event answers.
 * CHARGE_INIT and CHARGE_UPDATE both end in InitChargePanel, which reads the list from the manager
 * again, sorts it and hands it to the grid. The events carry no data that is used here, so the
 * manager has to be up to date before they fire.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The gold offers that the server names, four to a row and cheapest first; a tap on one buys it.</summary>
public class ChargeWnd : BaseWnd
{
    private Label m_titleLb;
    private SceneObject m_rechargeGo;
    private QeGridList m_chargegrid;
    private List<ChargeCellKey> m_chargedata = [];

    private static ChargeManager Charges => ChargeManager.Instance;

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_rechargeGo = HideChild("ChargeCellGo");
        // Comes after the template is found, because the grid is given m_rechargeGo while it is
        // being set up.
        initChargeGrid();
        base.init();
    }

    public void initChargeGrid()
    {
        m_chargegrid = Child("CellNode/Content/Node").Add<QeGridList>();
        (m_chargegrid.m_startX, m_chargegrid.m_startY) = (100, -107);
        (m_chargegrid.cellW, m_chargegrid.cellH) = (196, 200);
        (m_chargegrid.colNum, m_chargegrid.rowNum) = (4, 1);
        m_chargegrid.totaladd = false;
        m_chargegrid.cellTemplateObj = m_rechargeGo;
        m_chargegrid.OnCreateCell += onCreateChargeCallback;
        m_chargegrid.direction = ScrollDirection.VERTICAL;
        m_chargegrid.init();
    }

    public void onCreateChargeCallback(SceneObject obj)
    {
        // An object that already has the component keeps it, so a repeated call does not add a
        // second.
        if (obj.Get<ChargeCell>() == null)
            obj.Add<ChargeCell>();
    }

    /// <summary>The list fills when the server's answer arrives.</summary>
    public override void initWnd()
    {
        Charges.send_charge_recharge_wnd_c2s();
        base.initWnd();
    }

    public override void registEvent()
    {
        Listen(CHARGE_INIT, InitChargeDateEvent);
        Listen(CHARGE_UPDATE, UpdateChargeDateEvent);
        base.registEvent();
    }

    public void UnRegistEvent() => EndSubscriptions();

    public void InitChargeDateEvent(object[] list) => InitChargePanel(true);

    public void UpdateChargeDateEvent(object[] list) => InitChargePanel(false);

    public void InitChargePanel(bool isinit)
    {
        m_chargedata = Charges.getNormalCharge();
        // List.Sort works in place on the very list that getNormalCharge returned, and may reorder
        // offers that compare as equal.
        m_chargedata.Sort(Charges.CompareChargeData);
        object[] data = [.. m_chargedata];
        if (isinit)
            m_chargegrid.SetData(data);
        else
            m_chargegrid.SetData(data, 0, false, false, true);
    }

    public override void initFixLb() => m_titleLb.SetText("CHARGE_TITLE_STR");

    protected override void _OnDestroy()
    {
        // Subscriptions and delayed calls end before the base teardown, so that neither calls into
        // a destroyed window.
        UnRegistEvent();
        StopDelayCall();
        base._OnDestroy();
    }
}
