namespace Module;

/// <summary>
/// A field and the buttons to send it: confirm and cancel while a change is allowed, otherwise the advert that grants one.
/// The family's name and the player's own title in it are changed this way.
/// </summary>
public abstract class FamilyNameFormWnd : BaseWnd
{
    protected TextInput m_nameInput;
    private SceneObject m_sureBtn, m_quitBtn, m_videoBtn;

    protected static FamilyManager Families => FamilyManager.Instance;

    /// <summary>In length units: 1 for a Latin letter, 2 for an ideograph.</summary>
    protected abstract int MaxLength { get; }

    protected abstract string TipKey { get; }

    protected abstract string TitleKey { get; }

    protected abstract AdOpenType AdvertPurpose { get; }

    protected abstract EventCenterDefine.EventCenterType[] ChangeEvents { get; }

    protected abstract string CurrentText { get; }

    protected abstract bool GetIsCanChange();

    /// <summary>Sends the cleaned text; the window stays until the server takes it, so that a refused one can be corrected.</summary>
    protected abstract void Send(string text);

    public override void init()
    {
        m_nameInput = Child<TextInput>("changeName/nameLb");
        m_nameInput.MaxBytes = MaxLength;
        m_sureBtn = Child("action/sureBtn");
        m_quitBtn = Child("action/quitBtn");
        m_videoBtn = Child("action/videoBtn");
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle(TitleKey);
        SetLabel("changeName/tipLb", TipKey);
        m_nameInput.Hint = TextOf("CHANGE_NAMT_DEFAULT_INPUT_STR");
        m_sureBtn.SetText("btnLb", "Common_notice_text_0001");
        m_quitBtn.SetText("btnLb", "Common_notice_text_0002");
        m_videoBtn.SetText("btnLb", "CHANGE_NAME_GET_VIDEO_STR");
    }

    public override void registEvent()
    {
        base.registEvent();
        m_sureBtn.OnClick(onClickSure);
        m_quitBtn.OnClick(() => CloseWnd(true));
        m_videoBtn.OnClick(() => AdUtil.DoShowAd(new AdOpenData(AdvertPurpose)));
        foreach (var type in ChangeEvents)
            Listen(type, _ => InitActionUI());
    }

    public override void initWnd()
    {
        m_nameInput.Value = CurrentText;
        InitActionUI();
    }

    public void InitActionUI()
    {
        var canChange = GetIsCanChange();
        m_sureBtn.Active = m_quitBtn.Active = canChange;
        m_videoBtn.Active = !canChange;
    }

    private void onClickSure() => Send(StringUtils.StripEmojiSymbols(Markup.Strip(m_nameInput.Value)));
}
