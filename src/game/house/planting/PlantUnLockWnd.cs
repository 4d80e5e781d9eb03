/*
 * Offers to open one closed plot in return for watching an ad. InitData takes the plot's index,
 * init finds the widgets, and the remaining overrides write the texts and bind the button. A click
 * only starts the ad and passes the index along; the window itself neither sends the unlock
 * request nor changes any data. PlantingManager hides it when the server confirms the unlock.
 */
namespace Module;

/// <summary>Opens a closed plot for the price of a video, while today's openings last.</summary>
public class PlantUnLockWnd : BaseWnd
{
    private SceneObject m_middlewndBg;
    private Label m_titleLb;
    private Label m_tipLb;
    private SceneObject m_videoBtn;
    private Label m_videoBtnLb;
    private SceneObject m_lefttimeNode;
    private Label m_lefttimtLb;
    private byte m_index;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void InitData(object[] list)
    {
        // The index arrives boxed, so it is converted, not cast, which lets an int or a byte
        // through alike. With no argument the plot is 0; a number outside 0 to 255 throws.
        m_index = list is [var index, ..] ? Convert.ToByte(index, System.Globalization.CultureInfo.InvariantCulture) : (byte)0;
        base.InitData(list);
    }

    public override void init()
    {
        // The title lies in the frame, so SetWndBg has to run before this.
        m_titleLb = m_middlewndBg.Child<Label>("shownode/titlenode/titleLb");
        m_tipLb = Child<Label>("tipLb");
        m_videoBtn = Child("videoBtn");
        m_videoBtnLb = m_videoBtn.Child<Label>("btnLb");
        m_lefttimeNode = Child("lefttime");
        m_lefttimtLb = m_lefttimeNode.Child<Label>("lefttimeLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_tipLb.SetText("PLANT_UNLOCK_TIP_STR");
        m_titleLb.SetText("PLANT_UNLOCK_TITLE_STR");
        m_videoBtnLb.SetText("PLANT_UNLOCK_VIDEO_STR");
    }

    public override void registEvent()
    {
        m_videoBtn.OnClick(onClickVideo);
        base.registEvent();
    }

    public override void initWnd() => InitLeftTimes();

    private void InitLeftTimes() => m_lefttimtLb.SetText("PLANT_UNLOCK_LEFT_TIMES_STR", Global.plantMgr.GetTotayLeftUnLockTimes());

    /// <summary>The video's end opens the plot, and the planting manager then closes this window.</summary>
    public void onClickVideo()
    {
        // The count can be negative, so the test is below 1, not equal to 0.
        if (Global.plantMgr.GetTotayLeftUnLockTimes() < 1)
        {
            FlyWordManager.Instance.showSystemTipsErrorStr(TextOf("PLANT_UNLOCK_LEFT_TIMES_NULL_STR"));
            return;
        }

        AdUtil.DoShowAd(new AdOpenData(AdOpenType.PLANT_UNLOCK, m_index));
    }
}
