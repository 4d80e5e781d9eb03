/*
 * Lets the player rename the role, or watch an advert first if renaming is not allowed yet. The
 * attribute ATTR_SELF_CAN_RENAME decides which buttons show, and a listener on it switches them
 * while the window is open. Confirming sends the new name through MainCharManager.
 */
namespace Module;

/// <summary>Renames the player's role, once an advert has earned the right.</summary>
public class PlayerChangeNameWnd() : RoleNameWnd("Common_notice_text_0001")
{
    private const int NoItem = 0;

    private SceneObject m_videoBtn;

    public override void init()
    {
        // Looked up before the base runs, because initFixLb and registEvent both use the button.
        m_videoBtn = Child("action/videoBtn");
        base.init();
    }

    public override void initFixLb()
    {
        base.initFixLb();
        m_videoBtn.SetText("btnLb", "CHANGE_NAME_GET_VIDEO_STR");
    }

    public override void registEvent()
    {
        m_videoBtn.OnClick(onClickVideo);
        ListenToRole(AttrKeyDefine.ATTR_SELF_CAN_RENAME, OnReNameChange);
        base.registEvent();
    }

    public override void initWnd()
    {
        m_changenameInput.Value = $"{MainCharManager.Instance.getAttrValue(AttrKeyDefine.ATTR_NAME)}";
        // This override does not call the base's initWnd, so it has to show the length itself.
        ShowLength();
        InitActionUI();
    }

    public void InitActionUI()
    {
        // Any value but 0 allows renaming and shows confirm and quit; 0 shows only the advert
        // button.
        var mayRename = MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_CAN_RENAME) != 0;
        m_sureBtn.Active = m_quitBtn.Active = mayRename;
        m_videoBtn.Active = !mayRename;
    }

    public void OnReNameChange(int key, object? old, object? value, object[] parames) => InitActionUI();

    public void onClickVideo(SceneObject go) => AdUtil.DoShowAd(new AdOpenData(AdOpenType.ROLE_CHANGE_NAME, []));

    protected override void Submit(string name) => MainCharManager.Instance.send_modify_name_c2s(name, NoItem);
}
