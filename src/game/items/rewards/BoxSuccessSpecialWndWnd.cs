namespace Module;

/// <summary>The prize pop-up of the draws and the monthly sign-in: each reward framed and glowing by the quality it is shown with.</summary>
public class BoxSuccessSpecialWndWnd : BoxSuccessBaseWnd<BoxSuccessSpecialCell>
{
    private SceneObject m_okBtn;

    public override void initFixLb()
    {
        m_titleLb.SetText("GET_REWARD_TITLE_STR");
        m_nextLb.SetText("GET_REWARD_CLOSE_TIP_STR");
        SetLabel("node/okBtn/btnLb", "Common_notice_text_0001");
    }

    // Declared again here so that a script can patch the steps of this window alone.
    public override void setData(params object[] list) => base.setData(list);

    public override void InitData(object[] list) => base.InitData(list);

    public override void init()
    {
        m_okBtn = Child("node/okBtn");
        base.init();
    }

    public override void onInitLoadCompleted() => base.onInitLoadCompleted();

    public override void registEvent()
    {
        m_okBtn.OnClick(_ => onClickOutOfSelf());
        base.registEvent();
    }

    public override void onClickOutOfSelf() => base.onClickOutOfSelf();

    public override void AddRecourdHeroProto(BoxSuccessCell cell) => base.AddRecourdHeroProto(cell);

    public override void ShowObtainHero(int heroProto) => base.ShowObtainHero(heroProto);

    public override void CloseBackCall(object[]? list) => base.CloseBackCall(list);

    public override void ShowTitleOrFrame() => base.ShowTitleOrFrame();

    protected override Label FindTitle() => Child<Label>("node/titleLb");

    // The way out shows only once a tap can take it; a new list of prizes hides it again until those have settled.
    protected override void OnSettled() => m_okBtn.Active = true;

    public override void initWnd()
    {
        m_okBtn.Active = false;
        base.initWnd();
    }

    protected override void _OnDestroy()
    {
        EventCenterManager.Instance.disPatch(EventCenterType.BOX_SUC_SPECIAL_CLOSE, m_data.p_type);
        base._OnDestroy();
    }
}
