using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Lets the player give one cat a new name, once the server grants the right to.</summary>
public class PetChangeNameWnd : BaseWnd
{
    private const int LongestName = 12;

    private SceneObject m_changenameNode;
    private TextInput m_changenameInput;
    private SceneObject m_randomBtn;
    private SceneObject m_sureBtn;
    private SceneObject m_quitBtn;
    private SceneObject m_videoBtn;
    private BaseData? m_petdata;

    public override void InitData(object[] list)
    {
        m_petdata = list is [BaseData pet, ..] ? pet : null;
        base.InitData(list);
    }

    public override void init()
    {
        m_changenameNode = Child("changeName");
        m_changenameInput = m_changenameNode.Child<TextInput>("nameLb");
        m_changenameInput.MaxBytes = LongestName;
        m_randomBtn = m_changenameNode.Child("randomBtn");
        m_sureBtn = Child("action/sureBtn");
        m_quitBtn = Child("action/quitBtn");
        m_videoBtn = Child("action/videoBtn");
        base.init();
    }

    public override void initFixLb()
    {
        m_changenameInput.Hint = TextOf("CHANGE_NAMT_DEFAULT_INPUT_STR");
        m_changenameNode.SetText("tipLb", "CREATE_PET_NAME_STR");
        SetTitle("CREATE_PETNAME_TITLE_STR");
        m_quitBtn.SetText("btnLb", "Common_notice_text_0002");
        m_sureBtn.SetText("btnLb", "Common_notice_text_0001");
        m_videoBtn.SetText("btnLb", "CHANGE_NAME_GET_VIDEO_STR");
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(onClickSure);
        m_quitBtn.OnClick(onClickQuit);
        m_randomBtn.OnClick(onClickRandom);
        m_videoBtn.OnClick(onClickVideo);
        Listen(PET_CAN_RENAME, _ => InitActionUI());
        base.registEvent();
    }

    public override void initWnd()
    {
        m_changenameInput.Value = m_petdata?.getValueString(AttrKeyDefine.ATTR_NAME) ?? "";
        InitActionUI();
    }

    /// <summary>Confirm and cancel with the right to rename, else the advert that grants it.</summary>
    public void InitActionUI()
    {
        var canRename = Global.petMgr.GetIsCanRename();
        m_sureBtn.Active = m_quitBtn.Active = canRename;
        m_videoBtn.Active = !canRename;
    }

    /// <summary>The window stays open until the server takes the name, so that a refused one can be corrected.</summary>
    public void onClickSure(SceneObject go)
    {
        var name = StringUtils.StripEmojiSymbols(Markup.Strip(m_changenameInput.Value));
        if (name.Length == 0)
        {
            ShowTip("CHANGE_ROLE_INPUT_NAME_EMPTY_TIP_STR");
            return;
        }

        if (m_petdata != null)
            Global.petMgr.send_pet_modify_name_c2s(m_petdata.getValueInt64(AttrKeyDefine.ATTR_ID), name, 2);
    }

    public void onClickQuit(SceneObject go) => CloseWnd(true);

    public void onClickVideo(SceneObject go) => AdUtil.DoShowAd(new AdOpenData(AdOpenType.PET_CHANGE_NAME));

    /// <summary>Names are suggested only when a cat has just been drawn.</summary>
    public void onClickRandom(SceneObject go) { }
}
