/*
 * Shows one sown plot's remaining time and waterings, and offers an ad in return for watering it.
 * InitData keeps the record it is given together with the plant's config row, and later reads go
 * to that same record, which PlantingData updates in place. Two things refresh the display:
 * OnUpdate rewrites the countdown, and the grid event rewrites the labels and may close the
 * window. A click starts the ad and changes no number itself.
 */
using kq_net;

namespace Module;

/// <summary>Shows how a crop is growing and how often it may still be watered, and waters it for the price of a video.</summary>
public class PlantWaterWnd : BaseWnd
{
    private SceneObject m_middlewndBg;
    private Label m_titleLb;
    private SceneObject m_infoNode;
    private Label m_tipLb;
    private Label m_reducetipLb;
    private SceneObject m_lefttimeNode;
    private Label m_lefttimeLb;
    private ProgressBar m_lefttimeBar;
    private SceneObject m_videoBtn;
    private Label m_videoBtnLb;
    private SceneObject m_lefttimesNode;
    private Label m_lefttimtsLb;
    /// <summary>
    /// Held by reference, so a server update written into PlantingData's record shows up here
    /// without fetching it again.
    /// </summary>
    private PlantingGridVo? m_griddata;
    private planting_protoItem? m_protodata;
    private float m_goingtime;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void InitData(object[] list)
    {
        // A missing argument or one of another type leaves both fields null. The plant lookup is
        // then skipped, so no missing row is logged, and the methods below return early or count
        // the absent values as 0.
        m_griddata = list is [PlantingGridVo grid, ..] ? grid : null;
        m_protodata = m_griddata != null ? PlantingData.FindPlant(m_griddata.p_id) : null;
        base.InitData(list);
    }

    public override void init()
    {
        m_titleLb = m_middlewndBg.Child<Label>("shownode/titlenode/titleLb");
        m_infoNode = Child("info");
        m_tipLb = m_infoNode.Child<Label>("tipLb");
        m_reducetipLb = m_infoNode.Child<Label>("reducetipLb");
        m_lefttimeNode = m_infoNode.Child("lefttime");
        m_lefttimeLb = m_lefttimeNode.Child<Label>("lefttimeLb");
        m_lefttimeBar = m_lefttimeNode.Child<ProgressBar>("lefttimebar");
        m_videoBtn = Child("videoBtn");
        m_videoBtnLb = m_videoBtn.Child<Label>("btnLb");
        m_lefttimesNode = Child("lefttime");
        m_lefttimtsLb = m_lefttimesNode.Child<Label>("lefttimeLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("PLANT_WATER_TITLE_STR");
        m_videoBtnLb.SetText("PLANT_WATER_VIDEO_STR");
    }

    public override void registEvent()
    {
        m_videoBtn.OnClick(onClickVideo);
        Listen(EventCenterType.PLANTING_UPDATE_GRID, OnPlantingGridUpdate);
        base.registEvent();
    }

    public override void initWnd()
    {
        if (m_griddata == null || m_protodata == null)
            return;

        m_tipLb.SetText("PLANT_WATER_TIP_STR", m_griddata.GetPlantName());
        m_reducetipLb.SetText("PLANT_WATER_REDUCE_TIP_STR", ServerDataTimeManager.Instance.getDateTimeShortestShowStr(m_protodata.water_reducetime));
        InitLeftTimes();
        InitLeftTime();
    }

    /// <summary>
    /// The plant's allowance less the waterings used, held at 0: an allowance of 3 with 1 used
    /// gives 2, with 4 used gives 0. A missing row counts as an allowance of 0.
    /// </summary>
    public int GetLeftWaterTimes() => Math.Max(0, (m_protodata?.water_times ?? 0) - (m_griddata?.p_watered_times ?? 0));

    private void InitLeftTimes() => m_lefttimtsLb.SetText("PLANT_WATER_LEFT_TIMES_STR", GetLeftWaterTimes());

    /// <summary>A crop that grows in no time at all counts as fully grown.</summary>
    private void InitLeftTime()
    {
        if (m_griddata == null || m_protodata == null)
            return;

        var left = m_griddata.GetLeftTime();
        m_lefttimeLb.SetText("PLANT_RIPE_LEFTTIME_STR", ServerDataTimeManager.Instance.getHaveDayInfoTime(left));
        var ripeTime = m_protodata.ripe_time;
        // The share of growth that has passed: a ripe time of 600 with 150 left gives 450 / 600 =
        // 0.75. The cast comes before the division, which would otherwise drop the fraction.
        m_lefttimeBar.Value = ripeTime > 0 ? (float)(ripeTime - left) / ripeTime : 1;
    }

    /// <summary>The count-down is written again once a second.</summary>
    protected override void OnUpdate()
    {
        // The labels are assigned in init, so a frame that comes earlier must not reach the
        // countdown.
        if (!getIsInit())
            return;

        m_goingtime += Clock.Delta;
        if (m_goingtime < 1)
            return;

        // Dropping the part above one second makes the interval slightly long, but no error builds
        // up, because the time left is worked out from the server timestamp at each writing.
        m_goingtime = 0;
        InitLeftTime();
    }

    /// <summary>Closes once the crop can take no more water or needs no more time.</summary>
    private void OnPlantingGridUpdate(object[] list)
    {
        if (m_griddata == null)
            return;
        // The event is raised for whichever plot changed, so the labels are rewritten only when
        // the index is this window's own.
        if (list is [planting_grid grid, ..] && grid.index == m_griddata.p_index)
        {
            InitLeftTimes();
            InitLeftTime();
        }

        // Checked for other plots' updates too, since it reads this window's own record; such an
        // update can close the window if the time has run out meanwhile.
        if (GetLeftWaterTimes() <= 0 || m_griddata.GetLeftTime() <= 0)
            CloseWnd(false);
    }

    /// <summary>The video's end waters the plot.</summary>
    public void onClickVideo()
    {
        // Comparing with true makes a missing record count as not waterable, so it leads to the
        // same tip as a spent allowance.
        if (m_griddata?.GetIsCanBeWater() == true)
            AdUtil.DoShowAd(new AdOpenData(AdOpenType.PLANT_WATER, m_griddata));
        else
            FlyWordManager.Instance.showSystemTipsErrorStr(TextOf("PLANT_WATER_LEFT_TIMES_NULL_STR"));
    }
}
