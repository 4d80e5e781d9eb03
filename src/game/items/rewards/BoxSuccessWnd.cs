/*
 * Supplies the small-frame parts of a reward pop-up whose main flow sits in the generic base
 * class. SetWndBg keeps the frame once the base has set it, and initWnd picks the title from the
 * source kind in the data before the base fills the window. OnSettled and OnDismiss switch the
 * closing hint on and off. Most of the other overrides only forward to the base.
 */
namespace Module;

/// <summary>The common reward pop-up, in the small frame; its title names where the rewards came from.</summary>
public class BoxSuccessWnd : BoxSuccessBaseWnd<BoxSuccessCell>
{
    protected SceneObject m_middlewndBg;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void initFixLb() => m_nextLb.SetText("GET_REWARD_CLOSE_TIP_STR");

    public override void initWnd()
    {
        // p_type is a plain int cast to the enum, so a value without an arm of its own takes the
        // general title instead of throwing.
        m_titleLb.SetText((RewardGetDefine.RewardGetType)m_data.p_type switch
        {
            RewardGetDefine.RewardGetType.FROM_PLANT_HARVEST => "PLANTING_HARVEST_GET_SUC",
            RewardGetDefine.RewardGetType.FROM_PLANT_STEAL => "PLANTING_STEAL_GET_SUC",
            _ => "GET_REWARD_TITLE_STR",
        });
        base.initWnd();
    }

    // Declared again here so that a script can patch the steps of this window alone.
    public override void setData(params object[] list) => base.setData(list);

    public override void InitData(object[] list) => base.InitData(list);

    public override void init() => base.init();

    public override void onInitLoadCompleted() => base.onInitLoadCompleted();

    public override void registEvent() => base.registEvent();

    public override void onClickOutOfSelf() => base.onClickOutOfSelf();

    public override void AddRecourdHeroProto(BoxSuccessCell cell) => base.AddRecourdHeroProto(cell);

    public override void ShowObtainHero(int heroProto) => base.ShowObtainHero(heroProto);

    public override void CloseBackCall(object[]? list) => base.CloseBackCall(list);

    public override void ShowTitleOrFrame() => base.ShowTitleOrFrame();

    protected override void _OnDestroy() => base._OnDestroy();

    protected override Label FindTitle() => TitleLabel;

    protected override void OnSettled() => m_nextLb.Node.Active = true;

    protected override void OnDismiss()
    {
        m_contentWg.Node.Active = false;
        m_nextLb.Node.Active = false;
    }
}
