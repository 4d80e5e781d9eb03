namespace Module;

/// <summary>Photo mode: a shutter, and a side panel with filters, the camera's position and poses.</summary>
public partial class MainUITakePhotoUI : MainUIPanel
{
    private const int NoTab = -1;

    private static readonly PhotoTab[] Tabs =
    [
        new("TAKE_PHOTO_TAG_FILTER_STR", "yeqian-tianqilvjing", "filterNode", node => node.Add<MainUITakePhotoFilterUI>()),
        new("TAKE_PHOTO_TAG_POS_STR", "yeqian-xiangjitiaozheng", "cameraposNode", node => node.Add<MainUITakePhotoCameraPosUI>()),
        new("TAKE_PHOTO_TAG_ACTION_STR", "yeqian-juesehudong", "actionNode", node => node.Add<MainUITakePhotoActionUI>()),
    ];

    private SceneObject m_posNode, m_quitBtn, m_pulloutNode, m_pullbackNode, m_takephotoBtn, m_switchBtn;
    private OskIconTab m_tab;
    private bool m_isshowpullout;
    private int m_currentTab = NoTab;

    public override void InitUI()
    {
        m_curtype = RcorderType.Photo;
        base.InitUI();
    }

    public override void ToDestroy()
    {
        stopRecord();
        base.ToDestroy();
    }

    protected override void init()
    {
        m_posNode = Child("TopRight/rightpos");
        m_pulloutNode = m_posNode.Child("pulloutNode");
        m_pullbackNode = m_posNode.Child("pullbackNode");
        m_pulloutNode.Child("backBtn").OnClick(onClickPullBack);
        m_pullbackNode.Child("outBtn").OnClick(onClickPullOut);
        m_quitBtn = m_posNode.Child("quitBtn").OnClick(onClickQuit);
        m_takephotoBtn = m_posNode.Child("cameraNode/takephotoBtn").OnClick(onClickTakePhoto);
        m_switchBtn = m_posNode.Child("cameraNode/switchBtn").OnClick(onClickSwitchBtn);
        m_switchBtn.Active = PlatformManager.Instance.CurPlatform.ChannelType != PlatformChannelType.Plat_917;
        initTab();
    }

    protected override void InitShow()
    {
        m_pulloutNode.Active = m_isshowpullout;
        m_pullbackNode.Active = m_quitBtn.Active = !m_isshowpullout;
        if (m_isshowpullout && m_currentTab == NoTab)
            setChooseTab(0);
        updateModeDisplay();
    }

    private SceneObject HolderOf(PhotoTab tab) => m_pulloutNode.Child("infonode").Child(tab.Holder);

    private void initTab()
    {
        var bar = m_pulloutNode.Child("infonode/LeftTabNode");
        m_tab = bar.Add<OskIconTab>();
        m_tab.InitIconGoTab(bar.Child("selectnode"));
        foreach (var (index, tab) in Tabs.Index())
        {
            var button = bar.Child($"{index}");
            m_tab.addBtn(new OskIconButton(new IconButtonVo(button)
            {
                p_titleLb = button.SetText("Label", tab.TextKey),
                p_choseLabelColor = ColorDefine.NEW_LEFT_TAB,
                p_normalLabelColor = ColorDefine.NEW_LEFT_TAB,
                p_tabsp = [button.Child<Sprite>("icon")],
                p_chosestr = [tab.Image + "1"],
                p_unchosestr = [tab.Image],
            }));
            HolderOf(tab).Active = false;
        }

        m_tab.OnTabChange += onSelectTab;
    }

    private void onSelectTab(int index)
    {
        if (index != m_currentTab)
            setChooseTab(index);
    }

    private void setChooseTab(int index)
    {
        m_currentTab = index;
        m_tab.OnSetSelected(index);
        UpdateTakePhotePanel();
    }

    private void UpdateTakePhotePanel()
    {
        var chosen = Tabs[m_currentTab];
        foreach (var tab in Tabs)
            HolderOf(tab).Active = tab == chosen;

        if (HolderOf(chosen).Get<MainUIPanel>() == null)
            chosen.AddPanel(HolderOf(chosen)).InitUI();
    }

    private void onClickPullOut()
    {
        m_isshowpullout = true;
        InitShow();
    }

    private void onClickPullBack()
    {
        m_isshowpullout = false;
        InitShow();
    }

    private void onClickQuit() => AfterRecording(doclose);

    private void doclose()
    {
        Global.uiCenterMgr.RemoveMainUIShowType(MainUIDefine.MainUIShowType.TAKE_PHOTE);
        Global.worldMgr.p_wordCameraController.ClearCameraOffset();
    }

    private sealed record PhotoTab(string TextKey, string Image, string Holder, Func<SceneObject, MainUIPanel> AddPanel);
}
