namespace Module;

/// <summary>Renames the player's role, once an advert has earned the right.</summary>
public class PlayerChangeNameWnd() : RoleNameWnd("Common_notice_text_0001")
{
    private const int NoItem = 0;

    public override void initFixLb()
    {
        base.initFixLb();
        SetLabel("action/videoBtn/btnLb", "CHANGE_NAME_GET_VIDEO_STR");
    }

    public override void registEvent()
    {
        BindClick("action/videoBtn", onClickVideo);
        ListenToRole(AttrKeyDefine.ATTR_SELF_CAN_RENAME, InitActionUI);
        base.registEvent();
    }

    public override void initWnd()
    {
        m_changenameInput.Value = $"{MainCharManager.Instance.getAttrValue(AttrKeyDefine.ATTR_NAME)}";
        InitActionUI();
    }

    public void InitActionUI()
    {
        var mayRename = MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_CAN_RENAME) != 0;
        m_sureBtn.Active = m_quitBtn.Active = mayRename;
        Child("action/videoBtn").Active = !mayRename;
    }

    public void onClickVideo(SceneObject go) => AdUtil.DoShowAd(new AdOpenData(AdOpenType.ROLE_CHANGE_NAME, []));

    protected override void Submit(string name) => MainCharManager.Instance.send_modify_name_c2s(name, NoItem);
}
