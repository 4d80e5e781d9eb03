/*
 * Puts the filter list of photo mode in a window of its own: init finds the nodes and adds the
 * list, initFixLb sets the title, and initWnd makes the list show the current state.
 */
namespace Module;

/// <summary>Offers the weather and the filters outside photo mode.</summary>
public class FilterWnd : BaseWnd
{
    private SceneObject m_nodepos;
    private MainUITakePhotoFilterUI m_filterUI;

    public override void init()
    {
        m_nodepos = Child("node");
        m_closeBtn = m_nodepos.Child("shownode/closeBtn");
        m_filterUI = m_nodepos.Child("filterpos/filterNode").Add<MainUITakePhotoFilterUI>();
        base.init();
    }

    public override void initFixLb() => m_nodepos.SetText("shownode/titlenode/titleLb", "TAKE_PHOTO_TAG_FILTER_STR");

    public override void initWnd() => m_filterUI.InitUI();
}
