namespace Module;

/// <summary>Offers the weather and the filters outside photo mode.</summary>
public class FilterWnd : BaseWnd
{
    private MainUITakePhotoFilterUI m_filterUI;

    public override void init()
    {
        m_closeBtn = Child("node/shownode/closeBtn");
        m_filterUI = Child("node/filterpos/filterNode").Add<MainUITakePhotoFilterUI>();
        base.init();
    }

    public override void initFixLb() => SetLabel("node/shownode/titlenode/titleLb", "TAKE_PHOTO_TAG_FILTER_STR");

    public override void initWnd() => m_filterUI.InitUI();
}
