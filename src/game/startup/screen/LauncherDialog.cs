/// <summary>The start-up screen's own dialog, which works before any bundle, table or window exists.</summary>
[NoPatchSlots]
internal sealed class LauncherDialog
{
    private readonly SceneObject m_alert;
    private readonly SceneObject m_okButton;
    private readonly SceneObject m_cancelButton;
    private readonly Label m_alertInfo;
    private readonly Vector3 m_okPlace;
    private Action? m_okFunc;
    private Action? m_cancelFunc;

    public LauncherDialog(SceneObject alert)
    {
        var frame = alert.Find("MessageBox/actionnode/shownode")!;
        m_alert = alert;
        m_alertInfo = frame.Find("contentnode/Label")!.Get<Label>()!;
        m_okButton = frame.Find("Bottom/BtnOK")!;
        m_cancelButton = frame.Find("Bottom/BtnCancel")!;
        m_okPlace = m_okButton.LocalPosition;

        PointerListener.Of(m_okButton).Click = _ => Answer(m_okFunc);
        PointerListener.Of(m_cancelButton).Click = _ => Answer(m_cancelFunc);
        PointerListener.Of(frame.Find("closeBtn")!).Click = _ => Answer(m_cancelFunc);
        Hide();
    }

    public bool IsShown => m_alert.Active;

    /// <summary>Without a caption for it there is no Cancel button, and OK stands in the middle.</summary>
    public void Show(string info, string okCaption, string? cancelCaption, Action? okFunc, Action? cancelFunc)
    {
        Answer(m_cancelFunc);
        (m_okFunc, m_cancelFunc) = (okFunc, cancelFunc);
        m_alertInfo.Text = info;
        SetCaption(m_okButton, okCaption);
        SetCaption(m_cancelButton, cancelCaption ?? "");
        m_cancelButton.Active = cancelCaption != null;
        m_okButton.LocalPosition = cancelCaption != null ? m_okPlace : new Vector3(0, m_okPlace.Y, 0);
        m_alert.Active = true;
    }

    public void Hide() => m_alert.Active = false;

    private static void SetCaption(SceneObject button, string caption) => button.Find("btnLb")!.Get<Label>()!.Text = caption;

    // The action comes last, since it may open the next dialog.
    private void Answer(Action? action)
    {
        Hide();
        m_okFunc = m_cancelFunc = null;
        action?.Invoke();
    }
}
