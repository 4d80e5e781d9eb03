namespace Module;

/// <summary>
/// Shows what a reward box holds for certain, beside a box of what it may hold, for scripts: the built-in code shows no
/// cells and its get and random buttons do nothing until a script fills them in. It is filled by <see cref="SetData"/> alone.
/// </summary>
public class CommonBoxRewardWithRandomWnd : BaseWnd
{
    public const int ONEPOSITION = 22;
    public const int TWOPOSITION = -56;
    public const int THREEPOSITION = -120;

    private const int NoRandomShift = 100;

    private Label m_titleLb;
    private SceneObject m_rewardform;
    private SceneObject m_randomform;
    private Sprite m_randomSp;
    private SceneObject m_getrewardBtn;
    private Label m_getrewardBtnLb;
    private Label m_conditionLb;
    private Label m_hadgettipLb;
    private SceneObject m_itencellGo;
    private int m_type;
    private object[]? m_typeparam;

    public void SetData(SceneObject template, int type, object[]? typeparam)
    {
        init();
        (m_type, m_typeparam, m_itencellGo) = (type, typeparam, template);
        initWnd();
    }

    public new void init()
    {
        m_titleLb = Child<Label>("bode/titleLb");
        m_closeBtn = Child("bode/closeBtn");
        m_rewardform = Child("bode/itemform");
        m_randomform = Child("bode/random");
        m_randomSp = m_randomform.Child<Sprite>("randombtn");
        m_getrewardBtn = Child("bode/getBtn");
        m_getrewardBtnLb = Child<Label>("bode/getBtn/btnLb");
        m_conditionLb = Child<Label>("bode/tipsLb");
        m_hadgettipLb = Child<Label>("bode/hadgetLb");
        initFixLb();
        registEvent();
    }

    public new void initFixLb()
    {
        m_titleLb.SetText("Common_Reward_Str");
        m_getrewardBtnLb.SetText("Common_Receive_Str");
    }

    public new void registEvent()
    {
        m_getrewardBtn.OnClick(onGetReward);
        m_randomSp.Node.OnClick(onClickRandom);
        PointerListener.Of(m_closeBtn!).Press = onPressCloseWnd;
    }

    public new void initWnd()
    {
        initRewardCells();
        initBottom();
    }

    /// <summary>A point for scripts: the records for certain.</summary>
    public virtual List<ItemVo> getShowItemdata() => [];

    /// <summary>A point for scripts: whether the box of chances is shown.</summary>
    public virtual bool getIsHaveRandomReward() => false;

    public void initRewardCells()
    {
        var records = getShowItemdata();
        var random = getIsHaveRandomReward();
        m_randomform.Active = random;
        var (x, step) = records.Count switch
        {
            1 => (ONEPOSITION, 100),
            2 => (TWOPOSITION, 164),
            _ => (THREEPOSITION, 200),
        };
        CommonBoxRewardWnd.ClearCells(m_rewardform);
        CommonBoxRewardWnd.PlaceCells(m_rewardform, m_itencellGo, records, random ? x : x + NoRandomShift, step);
    }

    public virtual void initBottom() { }

    public virtual void onGetReward() { }

    public virtual void onClickRandom() { }

    public void onPressCloseWnd(SceneObject go, bool pressed)
    {
        if (pressed)
            return;

        PlayUISound(SoundDefine.BACKSOUND);
        PopWindowManager.Instance.hide(WndNameDefine.COMMON_BOX_REWARD_WND_WITH_RANDOM_NAME);
    }

    public override void toDestory() => base.toDestory();
}
