/// <summary>A dialog as it was when it was asked for, which is all that its box is opened with.</summary>
public class DialogVo : DialogContent
{
    public int dialogType;
    public string? btntitlestr;
    public bool isShowdes;
    public bool IsshowcloseBtn = true;

    public DialogVo init(DialogArgs args, int dialogType)
    {
        CopyFrom(args);
        (btntitlestr, isShowdes, IsshowcloseBtn) = (args.title, args.isShowDes, args.IsShowcloseBtn);
        this.dialogType = dialogType;
        return this;
    }
}
