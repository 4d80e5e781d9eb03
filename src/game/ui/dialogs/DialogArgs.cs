/// <summary>Describes a dialog to show.</summary>
public class DialogArgs : DialogContent
{
    /// <summary>A heading over the text, shown with <see cref="isShowDes"/>.</summary>
    public string? title;
    public bool isShowDes;
    public bool IsShowcloseBtn = true;
}
