namespace Module;

/// <summary>A small window that asks for a role's name.</summary>
public abstract class RoleNameWnd(string confirmText) : BaseWnd
{
    private const int LongestName = 12;

    protected TextInput m_changenameInput;
    protected SceneObject m_sureBtn;
    protected SceneObject m_quitBtn;

    private SceneObject m_changenameNode, m_randomBtn;
    private Label m_countLb;

    public override void init()
    {
        m_changenameNode = Child("changeName");
        m_randomBtn = m_changenameNode.Child("randomBtn");
        m_changenameInput = m_changenameNode.Child<TextInput>("nameLb");
        m_changenameInput.MaxBytes = LongestName;
        m_countLb = m_changenameNode.Child<Label>("countLb");
        m_sureBtn = Child("action/sureBtn");
        m_quitBtn = Child("action/quitBtn");
        base.init();
    }

    public override void initFixLb()
    {
        m_changenameInput.Hint = TextOf("CHANGE_NAMT_DEFAULT_INPUT_STR");
        m_changenameNode.SetText("tipLb", "CREATE_ROLE_NAME_STR");
        SetTitle("CREATE_ROLE_TITLE_STR");
        m_sureBtn.SetText("btnLb", confirmText);
        m_quitBtn.SetText("btnLb", "Common_notice_text_0002");
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(onClickSure);
        m_quitBtn.OnClick(onClickQuit);
        m_randomBtn.OnClick(onClickRandom);
        m_changenameInput.Changed += ShowLength;
        base.registEvent();
    }

    // The field refuses what would make the name too long, so the count says why a letter did not appear.
    protected void ShowLength()
    {
        var length = TextInput.ByteLength(m_changenameInput.Value);
        m_countLb.SetText("CHANGE_NAME_LENGTH_STR", length, LongestName);
        m_countLb.Color = length >= LongestName ? ColorDefine.UnFinishConditionColor : Label.Ink;
    }

    public override void initWnd() => ShowLength();

    public void onClickSure(SceneObject go)
    {
        var name = StringUtils.StripEmojiSymbols(Markup.Strip(m_changenameInput.Value));
        if (name.Length == 0)
            ShowTip("CHANGE_ROLE_INPUT_NAME_EMPTY_TIP_STR");
        else
            Submit(name);
    }

    public void onClickQuit(SceneObject go) => CloseWnd();

    /// <summary>There is no list of names; scripts can patch this to suggest some.</summary>
    public void onClickRandom(SceneObject go) { }

    /// <summary>The window stays open, so that a refused name can be corrected.</summary>
    protected abstract void Submit(string name);
}
