namespace Module;

/// <summary>The common window of a level passed, with a pass text and a reward area; scripts write the texts, cells and the get action.</summary>
public class CommonPassSuccessWnd : BaseWnd
{
    private SceneObject m_CommonPassSuccessActionform;
    private SceneObject m_infoform;
    private Label m_passstrLb;
    private Label m_passLb;
    private SceneObject m_rewardnode;
    private Label m_rewardstrLb;
    private SceneObject m_rewardpos;
    private SceneObject m_rewardBtn;
    private Label m_rewardBtnLb;
    private SceneObject m_itemcellgo;
    private List<BaseItemCell> m_rewarditems;
    private CommonPassSuccessWndData? m_data;

    public override void setData(params object[] list)
    {
        if (m_isfirstload)
            DependOn(PathManager.BASE_ITEM_CELL_PATH);
        base.setData(list);
    }

    public override void InitData(object[] list)
    {
        m_data = list is [CommonPassSuccessWndData data, ..] ? data : null;
        base.InitData(list);
    }

    public override void init()
    {
        m_CommonPassSuccessActionform = Child("CommonPassSuccessAction");
        m_infoform = m_CommonPassSuccessActionform.Child("infonode");
        m_passstrLb = m_infoform.Child<Label>("passstrLb");
        m_passLb = m_infoform.Child<Label>("passLb");
        m_rewardnode = m_CommonPassSuccessActionform.Child("rewardnode");
        m_rewardstrLb = m_rewardnode.Child<Label>("rewardstrLb");
        m_rewardpos = m_rewardnode.Child("rewardpos");
        m_rewardBtn = m_rewardnode.Child("getrewardBtn");
        m_rewardBtnLb = m_rewardBtn.Child<Label>("btnLb");
        m_rewarditems = [];
        base.init();
    }

    public override void initFixLb()
    {
        m_rewardstrLb.SetText("COMMON_PASS_REWARD_TITLE_STR");
        m_rewardBtnLb.SetText("COMMAN_GET_REWARD_STR");
    }

    public override void onInitLoadCompleted()
    {
        m_itemcellgo = Dependency(0);
        base.onInitLoadCompleted();
    }

    public override void registEvent()
    {
        base.registEvent();
        m_rewardBtn.OnClick(onClickReward);
    }

    /// <summary>A point for scripts, which fill in the pass and its rewards.</summary>
    public override void initWnd() { }

    /// <summary>A point for scripts: what the get button does.</summary>
    public virtual void onClickReward() { }
}
