/// <summary>Describes a dialog to show.</summary>
public class DialogArgs // TODO(ui)
{
    public string? info;
    public string? btnLeftstr, btnRightstr, btnMidstr;
    /// <summary>
    /// Each handler belongs to the text of the same position: btnMidFunc goes with btnMidstr.
    /// </summary>
    public Action<MessageResult>? btnLeftFunc, btnRightFunc, btnMidFunc;
    public DialogShowBtnType showBtnType = DialogShowBtnType.TWO;
    public bool IsShowcloseBtn = true;
}
