/*
 * Shows the rows of house_proto as cards, keeps the chosen id in m_choosedprotoid and sends it to
 * the server when the player buys. init finds the nodes and builds the grid; initWnd fills it and
 * chooses the first row, and later clicks come back through OnChooseCell. The cards hold no choice
 * themselves but ask OnGetIsSelected. The colour of the price is only a hint, as the buy button
 * sends the request either way.
 */
using System.Globalization;

namespace Module;

/// <summary>Offers every kind of house with its price; the server decides whether the player can pay.</summary>
public class HouseBuyWnd : BaseWnd
{
    private SceneObject m_middlewndBg;
    private Label m_titleLb;
    private QeGridList m_houseGrid;
    private SceneObject m_houseGridWd;
    private SceneObject m_houseListCellGo;
    private SceneObject m_actionNode;
    private SceneObject m_quitBtn;
    private Label m_quitBtnLb;
    private SceneObject m_buyBtn;
    private Label m_buyBtnLb;
    private SceneObject m_costNode;
    private Label m_costLb;
    private SceneObject m_costSp;
    private int m_choosedprotoid;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        // init looks for the title below this node, so SetWndBg has to run before it.
        m_middlewndBg = Frame;
    }

    public override void init()
    {
        m_titleLb = m_middlewndBg.Child<Label>("shownode/titlenode/titleLb");
        m_houseGridWd = Child("chooseview/content");
        m_houseListCellGo = m_houseGridWd.Hide("HouseBuyCell");
        m_houseGrid = m_houseGridWd.Add<QeGridList>();
        m_houseGrid.Arrange(ScrollDirection.HORIZONTAL, (102, -150), (201, 166));
        (m_houseGrid.m_riskdis, m_houseGrid.totaladd) = (2, false);
        m_houseGrid.UseCells<HouseBuyCell>(m_houseListCellGo, onCreateCellCallback);
        m_houseGrid.init();
        m_actionNode = Child("actionnode");
        m_quitBtn = m_actionNode.Child("quitBtn");
        m_quitBtnLb = m_quitBtn.Child<Label>("btnLB");
        m_buyBtn = m_actionNode.Child("sureBtn");
        m_buyBtnLb = m_buyBtn.Child<Label>("btnLB");
        m_costNode = m_buyBtn.Child("cost");
        m_costLb = m_costNode.Child<Label>("costLb");
        m_costSp = m_costNode.Child("costsp");
        base.init();
    }

    private void onCreateCellCallback(HouseBuyCell cell) => (cell.OnChooseCell, cell.OnGetIsSelected) = (OnChooseCell, OnGetIsSelected);

    public override void initFixLb()
    {
        m_titleLb.SetText("HOUSE_BUY_TITLE");
        m_quitBtnLb.SetText("Common_notice_text_0002");
        m_buyBtnLb.SetText("COMMON_BUY_STR");
    }

    public override void registEvent()
    {
        m_quitBtn.OnClick(onClickQuit);
        m_buyBtn.OnClick(onClickBuy);
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        InitAllHouse();
    }

    private void InitAllHouse()
    {
        var rows = house_proto.Instance._table;
        m_houseGrid.SetData([.. rows]);
        // With an empty table nothing is chosen and the price is left as it was.
        if (rows.Count > 0)
            SetChoosePoroId(int.Parse(rows[0].id, CultureInfo.InvariantCulture));
    }

    public void OnChooseCell(int protoid)
    {
        if (protoid != m_choosedprotoid)
            SetChoosePoroId(protoid);
    }

    public bool OnGetIsSelected(int protoid) => protoid == m_choosedprotoid;

    /// <summary>Marks the kind and shows its price, red when the player's gold falls short of it.</summary>
    public void SetChoosePoroId(int protoid)
    {
        var old = m_choosedprotoid;
        // Changed before the cards are told, because they read it back through OnGetIsSelected.
        m_choosedprotoid = protoid;
        // Only the card losing the mark and the one gaining it are redrawn: going from 2 to 5 asks
        // for cells 2 and 5. A kind with no cell at the moment is passed over and gets its mark
        // from updateUI when a cell is filled with it.
        foreach (var id in (int[])[old, protoid])
        {
            if (m_houseGrid.GetCellById(id) is HouseBuyCell cell)
                cell.UpdateIsSelected();
        }

        if (house_proto.Instance.Find(protoid) is not { } row)
            return;

        m_costLb.Text = row.price.ToString(CultureInfo.InvariantCulture);
        m_costLb.Color = ItemUtil.getItemNum(ResourceTypeDefine.GOLD) >= row.price ? ColorDefine.MAIN_CONTENT_TEX : ColorDefine.UnFinishConditionColor;
        // Comes after the text is set, since the centring measures its printed width.
        CentreCost();
    }

    // In units of the window: the gap between the coin and the price beside it.
    private const float CoinGap = 6;

    /// <summary>Stands the coin and the price together over the middle of the buy button, however many figures the price has.</summary>
    private void CentreCost()
    {
        var coin = m_costSp.Get<Widget>()!.Size.X;
        // Both are placed by their middles. With a coin 30 wide and a price printed 60 wide, the
        // price goes to 18 and the coin to 18 - 30 - 6 - 15 = -33, so the pair reaches from -48 to
        // 48.
        var price = m_costLb.Node.LocalPosition with { X = (coin + CoinGap) / 2 };
        m_costLb.Node.LocalPosition = price;
        m_costSp.LocalPosition = m_costSp.LocalPosition with { X = price.X - m_costLb.PrintedSize.X / 2 - CoinGap - coin / 2 };
    }

    /// <summary>Stays open until the server confirms the purchase.</summary>
    public void onClickBuy() => Global.houseMgr.send_house_buy_c2s(m_choosedprotoid);

    public void onClickQuit() => CloseWnd(true);
}
