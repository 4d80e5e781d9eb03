using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>
/// The cat-coin machine: a lever, three number reels that spin to the server's value and stop right to left, and a
/// button that draws or plays an advert for more draws.
/// </summary>
public partial class CatCoinLuckWnd : BaseWnd
{
    private const int Coins = ResourceTypeDefine.GOLD;
    private const int PayoutAddition = 10;

    private SceneObject m_form;
    private Label m_charsLb, m_button_label1, m_look_count_label, m_get_coin_label;
    private SceneObject m_button, m_video, m_laganup, m_lagandown, m_startpos;
    private float m_button_label1_x;

    private QeGridList m_randGrid1, m_randGrid2, m_randGrid3;
    private List<QeGridList> m_randGrids = [];

    /// <summary>A draw runs, from the pull of the lever until its rewards arrive.</summary>
    private bool m_show_donghua;

    private static CatCoinLuckManager Luck => CatCoinLuckManager.Instance;

    /// <summary>Whether a draw runs, from the pull of the lever until its rewards or a refusal arrive.</summary>
    public bool IsDrawing => m_show_donghua;

    public override void init()
    {
        m_form = Child("form");
        m_charsLb = m_form.Child<Label>("chars");
        m_button = m_form.Child("button");
        m_button_label1 = m_button.Child<Label>("label1");
        m_video = m_button.Child("video");
        m_button_label1_x = m_button_label1.Node.LocalPosition.X;
        m_look_count_label = m_form.Child<Label>("look_count_label");
        m_laganup = m_form.Child("laganup");
        m_lagandown = m_form.Hide("lagandown");
        m_get_coin_label = m_form.Child<Label>("get_coin_label");
        // Closes as any window does, by its button or the back key, a spin too: the pull pays on closing.
        m_closeBtn = m_form.Child("close");
        m_startpos = m_form.Child("startpos");
        InitRandGrid(ref m_randGrid1, m_form.Child("rand/Panel1/Container"), m_form.Hide("rand/Panel1/cell1"));
        InitRandGrid(ref m_randGrid2, m_form.Child("rand/Panel2/Container"), m_form.Hide("rand/Panel2/cell2"));
        InitRandGrid(ref m_randGrid3, m_form.Child("rand/Panel3/Container"), m_form.Hide("rand/Panel3/cell3"));
        m_randGrids = [m_randGrid1, m_randGrid2, m_randGrid3];
        m_show_donghua = false;
        (m_targetpos, m_targetpostimes, m_turnfinindex) = ([0, 0, 0], [0, 0, 0], []);
        base.init();
    }

    public void InitRandGrid(ref QeGridList randGrid, SceneObject randContent, SceneObject randCell)
    {
        randGrid = randContent.Add<QeGridList>();
        (randGrid.m_startX, randGrid.m_startY) = (94, -148);
        (randGrid.cellW, randGrid.cellH) = (210, m_cellheight);
        (randGrid.colNum, randGrid.rowNum) = (1, 1);
        randGrid.m_riskdis = -40;
        randGrid.IsLoop = true;
        randGrid.totaladd = false;
        randGrid.canDrag = false;
        randGrid.IsNeedFirstInMove = false;
        randGrid.direction = ScrollDirection.VERTICAL;
        randGrid.cellTemplateObj = randCell;
        randGrid.OnCreateCell += OnCreateRandCallback;
        randGrid.init(needDrag: true);
    }

    public void OnCreateRandCallback(SceneObject go)
    {
        if (go.Get<CatCoinLuckCell>() == null)
            go.Add<CatCoinLuckCell>();
    }

    public override void initWnd()
    {
        object[] digits = [.. Enumerable.Range(0, 10).Select(digit => new CatCoinLuckCellData(digit))];
        foreach (var grid in m_randGrids)
        {
            grid.SetData(digits);
            grid.DoMove(m_cellheight * 9);
        }

        UpdatePlayAdButton();
        UpdateLaganButton();
        base.initWnd();
    }

    public override void registEvent()
    {
        Listen(CAT_COIN_LUCK_REWARDS, OnRewards);
        Listen(CAT_COIN_LUCK_GET_COUNT, OnGetCount);
        Listen(CAT_COIN_LUCK_GET_RAND, OnGetRand);
        Listen(CAT_COIN_LUCK_UPDATE, OnDataUpdate);
        m_button.OnClick(onClickPlayAd);
        PointerListener.Of(m_laganup).Press = onClickLaganUpPress;
        PointerListener.Of(m_lagandown).Press = onClickLaganDownPress;
        base.registEvent();
    }

    public void unregistHandle() => EndSubscriptions();

    public override void initFixLb()
    {
        m_charsLb.SetText("CAT_COIN_LUCK_LAGAN_TIPS");
        m_button_label1.SetText("CAT_COIN_LUCK_LOOK_AD_ADD_COUNT");
        m_look_count_label.SetText("CAT_COIN_LUCK_CURRENT_COUNT", Luck.GetTodayLastCount());
        m_get_coin_label.SetText(
            "CAT_COIN_LUCK_GET_COIN_LABEL", CatCoinLuckManager.CommonValue(CatCoinLuckManager.PayoutRow),
            CatCoinLuckManager.CommonValue(CatCoinLuckManager.PayoutRow, 1) + PayoutAddition);
        base.initFixLb();
    }

    /// <summary>The button draws while a draw is in hand, offers an advert while one can be earned, and is gone otherwise.</summary>
    public void UpdatePlayAdButton()
    {
        var label = m_button_label1.Node;
        if (Luck.GetHaveCount() >= 1)
        {
            m_button.Active = true;
            m_video.Active = false;
            label.LocalPosition = label.LocalPosition with { X = 0 };
            m_look_count_label.Node.Active = false;
        }
        else if (Luck.GetTodayLastCount() >= 1)
        {
            m_button.Active = m_video.Active = true;
            label.LocalPosition = label.LocalPosition with { X = m_button_label1_x };
            m_look_count_label.Node.Active = true;
        }
        else
        {
            m_button.Active = m_video.Active = false;
            m_look_count_label.Node.Active = false;
        }
    }

    public void UpdateLaganButton()
    {
        if (Luck.GetHaveCount() < 1 && Luck.GetTodayLastCount() < 1)
        {
            laganDown();
            return;
        }

        m_laganup.Active = true;
        m_lagandown.Active = false;
    }

    public void onClickPlayAd()
    {
        if (Luck.GetHaveCount() >= 1)
            DoLagan();
        else if (Luck.GetTodayLastCount() < 1)
            ShowTip("CAT_COIN_LUCK_LOOK_AD_ZERO_COUNT");
        else
            AdUtil.DoShowAd(new AdOpenData(AdOpenType.CAT_COIN));
    }

    public void onClickLaganUpPress(SceneObject go, bool ispress)
    {
        if (!ispress)
            DoLagan();
    }

    public void onClickLaganDownPress(SceneObject go, bool ispress)
    {
        if (!ispress)
            DoLagan();
    }

    /// <summary>A pull while a draw runs is ignored, so that one draw is never asked for twice.</summary>
    public void DoLagan()
    {
        if (m_show_donghua)
            return;

        if (Luck.GetHaveCount() < 1)
        {
            ShowTip(Luck.GetTodayLastCount() < 1 ? "CAT_COIN_LUCK_LAGAN_ZERO_COUNT" : "CAT_COIN_LUCK_LAGAN_ZERO_COUNT_BUT_CAN_LOOK_AD");
            return;
        }

        m_show_donghua = true;
        Luck.send_cat_coin_luck_rand_c2s();
        laganDown();
        m_button.Active = false;
        m_look_count_label.Node.Active = false;
    }

    /// <summary>Ends a draw that brought nothing or was refused: no coins fly, and the buttons come back.</summary>
    public void EndDraw()
    {
        m_show_donghua = false;
        m_isturning = false;
        UpdatePlayAdButton();
        UpdateLaganButton();
    }

    public void OnRewards(object[] list)
    {
        FlyWordManager.Instance.FlyItem(m_startpos.Position, Coins, Convert.ToInt32(list[0]));
        m_show_donghua = false;
    }

    /// <summary>A watched advert goes straight into a draw.</summary>
    public void OnGetCount(object[] list)
    {
        UpdatePlayAdButton();
        UpdateLaganButton();
        ShowTip("CAT_COIN_LUCK_GET_NEW_COUNT");
        initFixLb();
        if (Luck.GetHaveCount() >= 1)
            DoLagan();
    }

    public void OnDataUpdate(object[] list)
    {
        UpdatePlayAdButton();
        UpdateLaganButton();
        ShowTip("CAT_COIN_LUCK_CHANGE_DAY_NEW_COUNT_TIP");
        initFixLb();
    }

    /// <summary>A machine closed while its reels spin, as by a change of scene, still has its pull paid.</summary>
    protected override void _OnDestroy()
    {
        unregistHandle();
        Luck.CollectPayout();
        base._OnDestroy();
    }

    private void laganDown()
    {
        m_lagandown.Active = true;
        m_laganup.Active = false;
    }
}
