/*
 * Drives the photo mode panel: it finds the nodes once, binds the buttons, and at each InitUI
 * starts again in photo rather than video mode. m_isshowpullout decides whether the side panel or
 * the button that pulls it out is shown, and InitShow turns it into node states. Tab changes run
 * through setChooseTab to UpdateTakePhotePanel, which shows one holder and creates its panel on
 * first use. Leaving goes through AfterRecording to doclose, which also undoes the changes to the
 * camera.
 */
namespace Module;

/// <summary>Photo mode: a shutter, and a side panel with filters, the camera's position and poses.</summary>
public partial class MainUITakePhotoUI : MainUIPanel
{
    private const int NoTab = -1, FilterTab = 0, CameraTab = 1;

    /// <summary>
    /// The position in this list is the tab's index, the name of its button under LeftTabNode, and
    /// the value that FilterTab and CameraTab stand for; 2, the poses, has no constant.
    /// </summary>
    private static readonly (string TextKey, string Image)[] Tabs =
    [
        ("TAKE_PHOTO_TAG_FILTER_STR", "yeqian-tianqilvjing"),
        ("TAKE_PHOTO_TAG_POS_STR", "yeqian-xiangjitiaozheng"),
        ("TAKE_PHOTO_TAG_ACTION_STR", "yeqian-juesehudong"),
    ];

    private SceneObject m_posNode, m_pulloutNode, m_pullbackNode, m_cameraNode;
    private SceneObject m_quitBtn, m_pullbackBtn, m_pulloutBtn, m_takephotoBtn, m_switchBtn;
    private SceneObject m_tabnode, m_filterNode, m_cameraposNode, m_actionNode;
    private MainUITakePhotoFilterUI? m_filterUI;
    private MainUITakePhotoCameraPosUI? m_cameraposUI;
    private MainUITakePhotoActionUI? m_actionUI;
    private OskIconTab m_tab;
    private bool m_isshowpullout;
    private int m_currentTab = NoTab;

    public override void InitUI()
    {
        // Set before the base call, whose InitShow draws the mode.
        m_curtype = RcorderType.Photo;
        base.InitUI();
    }

    public override void ToDestroy()
    {
        // Ends a recording that may still run, as this screen's buttons will no longer be there to
        // stop it.
        stopRecord();
        if (m_preview != null)
            m_preview.Destroy();
        base.ToDestroy();
    }

    protected override void init()
    {
        m_posNode = Child("TopRight/rightpos");
        m_pulloutNode = m_posNode.Child("pulloutNode");
        m_pullbackNode = m_posNode.Child("pullbackNode");
        m_cameraNode = m_posNode.Child("cameraNode");
        m_quitBtn = m_posNode.Child("quitBtn");
        m_pullbackBtn = m_pulloutNode.Child("backBtn");
        m_pulloutBtn = m_pullbackNode.Child("outBtn");
        m_tabnode = m_pulloutNode.Child("infonode/LeftTabNode");
        m_filterNode = m_pulloutNode.Hide("infonode/filterNode");
        m_cameraposNode = m_pulloutNode.Hide("infonode/cameraposNode");
        m_actionNode = m_pulloutNode.Hide("infonode/actionNode");
        m_takephotoBtn = m_cameraNode.Child("takephotoBtn");
        m_switchBtn = m_cameraNode.Child("switchBtn");

        // Only the standalone channel records the screen: elsewhere video mode would offer a record button that does nothing.
        m_switchBtn.Active = Recorder != null;
        initTab();
    }

    protected override void ResigtEvent()
    {
        m_quitBtn.OnClick(onClickQuit);
        m_pullbackBtn.OnClick(onClickPullBack);
        m_pulloutBtn.OnClick(onClickPullOut);
        m_takephotoBtn.OnClick(onClickTakePhoto);
        m_switchBtn.OnClick(onClickSwitchBtn);
        RegistEventHandler();
    }

    protected override void InitShow()
    {
        m_pulloutNode.Active = m_isshowpullout;
        // The quit button goes away while the side panel is out; CloseTopmost still leaves from
        // there.
        m_pullbackNode.Active = m_quitBtn.Active = !m_isshowpullout;
        // The first pull-out picks the filter tab; later ones find m_currentTab set and keep the
        // last choice.
        if (m_isshowpullout && m_currentTab == NoTab)
            setChooseTab(FilterTab);
        updateModeDisplay();
    }

    private static TPanel AddPanel<TPanel>(SceneObject holder) where TPanel : MainUIPanel, new()
    {
        var panel = holder.Add<TPanel>();
        panel.InitUI();
        return panel;
    }

    private void initTab()
    {
        m_tab = m_tabnode.Add<OskIconTab>();
        m_tab.InitIconGoTab(m_tabnode.Child("selectnode"));
        foreach (var (index, tab) in Tabs.Index())
        {
            var button = m_tabnode.Child($"{index}");
            // The chosen tab's picture is the plain name with 1 added, as in yeqian-tianqilvjing1.
            m_tab.addBtn(new OskIconButton(new IconButtonVo(button)
            {
                p_titleLb = button.SetText("Label", tab.TextKey),
                p_choseLabelColor = ColorDefine.NEW_LEFT_TAB,
                p_normalLabelColor = ColorDefine.NEW_LEFT_TAB,
                p_tabsp = [button.Child<Sprite>("icon")],
                p_chosestr = [tab.Image + "1"],
                p_unchosestr = [tab.Image],
            }));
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
        // Stored before OnSetSelected, so that a tab change raised by that call finds the same
        // index in onSelectTab and stops there.
        m_currentTab = index;
        m_tab.OnSetSelected(index);
        UpdateTakePhotePanel();
    }

    private void UpdateTakePhotePanel()
    {
        m_filterNode.Active = m_currentTab == FilterTab;
        m_cameraposNode.Active = m_currentTab == CameraTab;
        m_actionNode.Active = m_currentTab is not (FilterTab or CameraTab);

        if (m_filterNode.Active)
        {
            // Made when its tab is first shown, and kept; later visits merely switch the holder
            // on, without another InitUI.
            if (m_filterUI == null)
                m_filterUI = AddPanel<MainUITakePhotoFilterUI>(m_filterNode);
        }
        else if (m_cameraposNode.Active)
        {
            if (m_cameraposUI == null)
                m_cameraposUI = AddPanel<MainUITakePhotoCameraPosUI>(m_cameraposNode);
        }
        else if (m_actionUI == null)
        {
            m_actionUI = AddPanel<MainUITakePhotoActionUI>(m_actionNode);
        }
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

    /// <summary>Leaves photo mode, with its side panel out or not, as the back key asks: the panel is part of the mode.</summary>
    public void CloseTopmost() => onClickQuit();

    private void doclose()
    {
        Global.uiCenterMgr.RemoveMainUIShowType(MainUIDefine.MainUIShowType.TAKE_PHOTE);
        // The offset set in the camera tab lives in the world camera, so it would outlast this
        // panel.
        Global.worldMgr.p_wordCameraController.ClearCameraOffset();
        // The view turned or zoomed to frame a photo comes back to where the player had it for play.
        Global.worldMgr.p_wordCameraController.RestoreView();
    }
}
