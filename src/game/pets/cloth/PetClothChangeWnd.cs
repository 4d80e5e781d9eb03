using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The pet wardrobe: dresses and reshapes a copy of one cat, then has the cat wear the result.</summary>
public partial class PetClothChangeWnd : StageWnd
{
    private static readonly (string Text, string Icon)[] Tabs =
    [
        ("PET_CLOTH_CHANGE_CLOTH_TAB_HAT", "yeqian-maozi"), ("PET_CLOTH_CHANGE_CLOTH_TAB_COLLAR", "yeqian-xiangquan"),
        ("PET_CLOTH_CHANGE_CLOTH_TAB_ACCESSORIES", "yeqian-shipin"), ("PET_CLOTH_CHANGE_CLOTH_TAB_BODY", "yeqian-tixing"),
    ];

    private const int BodyTab = 3;

    private SceneObject m_changenameNode;
    private Label m_petnameLb;
    private SceneObject m_petnameChangeBtn;
    private OskIconTab m_tab;
    private SceneObject m_changeclothNode;
    private PetClothChangeClothPanel? m_closePanel;
    private SceneObject m_changebodyNode;
    private PetClothChangeBonePanel? m_bonePanel;
    private SceneObject m_sureBtn;
    private SceneObject m_videoBtn;
    private SceneObject m_resetBtn;
    private BaseData m_petdata;
    private BaseData m_peteditordata;
    private int m_currentTab = -1;

    public override void InitData(object[] list)
    {
        m_petdata = (BaseData)list[0];
        m_peteditordata = m_petdata.CloneProperty();
        m_needtryondata = null;
        base.InitData(list);
    }

    public override void init()
    {
        InitStage();
        m_playerController.p_istouchcontroller = false;
        m_changenameNode = Child("topnode/changename");
        m_petnameLb = m_changenameNode.Child<Label>("nameLb");
        m_petnameChangeBtn = m_changenameNode.Child("editorBtn");
        m_tab = DressUpTabs.Column(Child("changenode/tabnode"), Tabs, onSelectTab);
        m_changeclothNode = Child("changenode/tabinfonode/ChangeCloseNode");
        m_changebodyNode = Child("changenode/tabinfonode/ChangeFaceNode");
        m_sureBtn = Child("actionnode/sureBtn");
        m_videoBtn = Child("actionnode/videoBtn");
        m_resetBtn = Child("actionnode/resetBtn");
        m_clothtryonTip = HideChild("tippanel/ClothTryOnTipWnd").Add<ClothTryOnTip>();
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("PET_CHANGE_CLOTH_TITLE_STR");
        m_resetBtn.SetText("btnLb", "CHANGE_RESET_BTN_STR");
        m_videoBtn.SetText("btnLb", "VIDEO_LOOK_BTN_STR");
        m_sureBtn.SetText("btnLb", "Common_notice_text_0001");
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(OnClickSure);
        m_resetBtn.OnClick(OnClickReset);
        m_videoBtn.OnClick(OnClickVideo);
        m_petnameChangeBtn.OnClick(() => Global.popWndMgr.open(WndNameDefine.PET_CHANGENAME_WND, m_petdata));
        m_petdata.addUpdateListener(AttrKeyDefine.ATTR_NAME, OnNameChange);
        Listen(PET_CLOTH_VIDEOUNLOCK_SUC, OnVideoUnlocked);
        Listen(CLOTH_TRYON_TIP_CLOSE_QUIT, args => OnTipClosed((AdOpenData)args[0]));
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        m_playerController.SetPetData(m_peteditordata);
        ShowName();
        OnInitSureBtn();
        setChooseTab(0);
    }

    protected override void _OnDestroy()
    {
        m_petdata?.removeUpdateListener(AttrKeyDefine.ATTR_NAME, OnNameChange);
        base._OnDestroy();
    }

    public void onSelectTab(int index)
    {
        if (index != m_currentTab)
            setChooseTab(index);
    }

    public void setChooseTab(int index)
    {
        m_currentTab = index;
        m_tab.OnSetSelected(index, true);
        m_changebodyNode.Active = index == BodyTab;
        m_changeclothNode.Active = !m_changebodyNode.Active;
        if (index == BodyTab)
        {
            if (m_bonePanel == null)
            {
                m_bonePanel = m_changebodyNode.Add<PetClothChangeBonePanel>();
                m_bonePanel.SetPetData(m_peteditordata);
            }

            return;
        }

        if (m_closePanel == null)
        {
            m_closePanel = m_changeclothNode.Add<PetClothChangeClothPanel>();
            m_closePanel.OnChooseClothCall = OnChooseClothCall;
            m_closePanel.SetPetData(m_petdata, m_peteditordata);
        }

        m_closePanel.SetPetpart((PetClothType)(index + 1));
    }

    private void OnNameChange(int key, object? oldValue, object? newValue, object[] parames) => ShowName();

    private void ShowName() => m_petnameLb.Text = m_petdata.getValueString(AttrKeyDefine.ATTR_NAME) ?? "";

    // The server decides about clothes that are still locked; the copy goes as it is.
    private void OnClickSure() => Global.petclothMgr.send_pet_cloth_face_change_c2s(
        m_peteditordata.getValueInt64(AttrKeyDefine.ATTR_ID), m_peteditordata.getValueInt64(AttrKeyDefine.ATTR_CLOTH_DISPLAYID),
        m_peteditordata.getValueInt64(AttrKeyDefine.ATTR_PET_BONE));

    private void OnClickReset()
    {
        m_peteditordata = m_petdata.CloneProperty();
        m_playerController.SetPetData(m_peteditordata);
        if (m_closePanel != null)
            m_closePanel.UpdataPetData(m_peteditordata);
        if (m_bonePanel != null)
            m_bonePanel.UpdataPetData(m_peteditordata);
        CloseTryOnTip();
    }
}
