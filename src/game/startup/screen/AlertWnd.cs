/// <summary>A two-button dialog for scenes that bring their own widgets for it.</summary>
[NoPatchSlots]
public class AlertWnd : OskBehaviour
{
    public Label lblTitle;
    public Label lblInfo;
    public Label lblOk;
    public Label lblCancel;

    private Action? m_okFunc;
    private Action? m_cancelFunc;

    /// <summary>
    /// Replaces both actions of the previous call, so an answer goes to the latest caller; either
    /// may be null.
    /// </summary>
    public void show(string title, string message, string strOk, string strCancel, Action? okFunc, Action? cancelFunc)
    {
        (lblTitle.Text, lblInfo.Text, lblOk.Text, lblCancel.Text) = (title, message, strOk, strCancel);
        (m_okFunc, m_cancelFunc) = (okFunc, cancelFunc);
        Node.Active = true;
    }

    /// <summary>
    /// Hides the dialog without calling either action.
    /// </summary>
    public void close() => Node.Active = false;

    public void onOk()
    {
        // Closing comes first, so that an action which calls show again leaves the new dialog
        // open.
        close();
        m_okFunc?.Invoke();
    }

    public void onCancel()
    {
        close();
        m_cancelFunc?.Invoke();
    }
}
