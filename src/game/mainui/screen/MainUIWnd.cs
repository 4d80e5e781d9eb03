/*
 * Builds the main screen, fills it and takes it down again. changeType is the way in: its first
 * call runs initScript, which finds the nodes, adds the panels and binds the events, and then init
 * fills everything with current values. toDestory marks the window as destroyed and destroys its
 * node; _OnDestroy then unhooks the listeners and closes the panels through doClean. The show
 * types and tips work on the nodes found here, so they need changeType to have run first.
 */
namespace Module;

/// <summary>The main screen: portrait, feature buttons, stick and jump button over the world.</summary>
public partial class MainUIWnd : OskBehaviour
{
    private static readonly Vector3 OffScreen = new(-1000, 0, 0);

    /// <summary>
    /// These nodes and the panels below are set by initScript and are null until the first
    /// changeType.
    /// </summary>
    private SceneObject m_shownodeform, m_normalshownode, m_allshownode, m_takephotonode;
    private SceneObject m_lefttopform, m_righttopform, m_bottomrightform, m_actionrightbottomform;
    private SceneObject m_iconform, m_listPanel, m_jumpShowNode;
    private MainUITouch m_touchArea;
    private ChatMiniPanel m_miniChat;
    private MainActionListUI m_actionList;
    private JoyStick m_joyStick;
    private MainUIBuildingRoomUI? m_roomButtons;
    private MainUINavUI? m_navPanel;
    private MainUITakePhotoUI? m_photoMode;

    private bool m_isInit, m_isDestroy;
    /// <summary>
    /// Starts at 0, which differs from UICenterManager.MainScreen (1), so the first changeType does
    /// not take the early return and builds the screen.
    /// </summary>
    private int m_type;
    private Vector3 minichatOriPos;

    public void changeType(int type, Action? finish)
    {
        // Asking for the type already shown refreshes only the jump button, yet finish still runs,
        // so a waiting caller goes on.
        if (type == m_type)
        {
            UpdataJumpState();
            finish?.Invoke();
            return;
        }

        m_type = type;
        initUI();
        m_touchArea.Node.Active = true;
        showPanelUI(finish);
    }

    public void toDestory()
    {
        // Set before the node goes, so that show types added or removed from here on are ignored.
        m_isDestroy = true;
        Node.Destroy();
        Global.uiEffectMgr.removeAllByWndName(WndNameDefine.MAIN_UI);
    }

    /// <summary>The strip is moved away rather than hidden, so that it goes on taking messages.</summary>
    public void setMiniChatVisible(bool visible) => m_miniChat.Node.LocalPosition = visible ? minichatOriPos : minichatOriPos + OffScreen;

    /// <summary>
    /// The id is not used: whatever the item, the target is the icon node at the top left.
    /// </summary>
    public SceneObject getItemFlyTransform(int id) => m_iconform;

    // These four are for scripts to patch.
    public Vector3 getResTopRes(int restype, out bool isshow)
    {
        isshow = false;
        return Vector3.Zero;
    }

    public Widget? GetTopActivityUI(int type) => null;

    public void flyResCallBack(int restype) { }

    public void clearChatInfo(ChatChannelType channel) { }

    protected override void _OnDestroy()
    {
        // Set here too, for a node that is destroyed without toDestory.
        m_isDestroy = true;
        // Left attached, the event would go on calling a window that is gone.
        Pointer.AnyPress -= CloseMenuAtPressElsewhere;
        doClean();
        base._OnDestroy();
    }

    private void showPanelUI(Action? finish) => finish?.Invoke();

    private void initUI()
    {
        if (!m_isInit)
            initScript();
        init();
    }

    private void initScript()
    {
        // The order matters: the panels are added to nodes found first, and the events are bound
        // to both.
        FindNodes();
        AddPanels();
        registEvent();
        m_isInit = true;
        initFixLb();
    }

    /// <summary>
    /// Most lookups start from a node found a few lines above, so the order has to follow the tree.
    /// </summary>
    private void FindNodes()
    {
        m_shownodeform = Child("shownode");
        m_normalshownode = m_shownodeform.Child("normalnode");
        m_allshownode = m_shownodeform.Child("allshownode");
        m_takephotonode = m_shownodeform.Hide("takephotonode");
        m_lefttopform = m_normalshownode.Child("TopLeft/topleftpos");
        m_iconform = m_lefttopform.Child("iconnode");
        m_righttopform = m_normalshownode.Child("TopRight/rightpos");
        m_listPanel = m_righttopform.Hide("Listpanel");
        m_bottomrightform = m_normalshownode.Child("BottomRight/pos");
        m_actionrightbottomform = m_shownodeform.Child("actionnode/BottomRight/pos");
        m_jumpShowNode = m_actionrightbottomform.Child("jumpBtn/bgsp");
    }

    private void AddPanels()
    {
        m_touchArea = Child("touchpanle/touchArea").Add<MainUITouch>();
        m_miniChat = m_normalshownode.Child("TopLeft/MiniChat").Add<ChatMiniPanel>();
        m_miniChat.init([ChatChannelType.ROOM, ChatChannelType.SCENE, ChatChannelType.PRIVATE, ChatChannelType.FAMILY]);
        // Noted before setMiniChatVisible can move the strip, as both the shown and the hidden
        // position are reckoned from it.
        minichatOriPos = m_miniChat.Node.LocalPosition;
        m_actionList = m_righttopform.Child("actiolist").Add<MainActionListUI>();
        m_roomButtons = m_normalshownode.Child("BuildingRoom").Add<MainUIBuildingRoomUI>();
        m_roomButtons.Node.Active = false;
        m_navPanel = m_righttopform.Child("NavNode").Add<MainUINavUI>();
        m_allshownode.Child(GoldCounterPath).Add<TopTitleCell>().setResType(ResourceTypeDefine.GOLD, true, false, false);
        m_joyStick = m_shownodeform.Child("actionnode/BottomLeft/bottomleftpos/touchpanel/JoyStick").Add<JoyStick>();
    }

    private void registEvent()
    {
        BindButtons();
        BindListMenu();
        Pointer.AnyPress += CloseMenuAtPressElsewhere;
        BindMovement();
        addRoleChangeListen();
        // Comes before init, whose UpdateQuestBtn counts the quests of the pet fetched here.
        RegistCurPetQuestChange();
        RegistEventHandler();
    }

    private void init()
    {
        initLeftTopUI();
        UpdataAllUITips();
        InitAllBtnVisible();
        if (m_roomButtons != null)
            m_roomButtons.InitUI();
        if (m_navPanel != null)
            m_navPanel.InitUI();
        m_actionList.InitUI();
        UpdataJumpState();
    }

    /// <summary>
    /// The panels are told to close and their fields set to null, so a second run finds nothing
    /// left to close.
    /// </summary>
    private void doClean()
    {
        removeRoleChangeListen();
        UnRegistEventHandler();
        if (m_navPanel != null)
            m_navPanel.ToDestroy();
        if (m_photoMode != null)
            m_photoMode.ToDestroy();
        if (m_roomButtons != null)
            m_roomButtons.ToDestroy();
        (m_navPanel, m_photoMode, m_roomButtons) = (null, null, null);
        // The flag lives in UICenterManager and outlasts this window. Left on, it would keep both
        // head layers hidden after a main screen destroyed in photo mode.
        if (m_currenttype == MainUIDefine.MainUIShowType.TAKE_PHOTE)
            UICenterManager.Instance.SetIsTakingPhoto(false);
    }
}
