/// <summary>What a request for a dialog and the dialog's own record have in common.</summary>
public abstract class DialogContent
{
    public string? info;

    /// <summary>The left button confirms, the right one cancels, and the middle one stands alone.</summary>
    public string? btnLeftstr, btnRightstr, btnMidstr;
    public string? btnLeftIconstr, btnRightIconstr;
    public Func<object?, string?>? getInfoFunc;
    public object? getInfoFuncParam;
    public Action<MessageResult>? btnLeftFunc, btnRightFunc, btnMidFunc, closeFunc;
    public bool isAutoClose = true;
    public DialogShowBtnType showBtnType = DialogShowBtnType.TWO;
    public DialogInfoType showInfoType;
    public bool IsBanding;

    /// <summary>For <see cref="DialogShowBtnType.ITEM"/>: pairs of an item or resource and the amount needed.</summary>
    public List<IntegerList> itemList = [];
    public string? countDownStr;
    public int countDownTime;

    protected void CopyFrom(DialogContent other)
    {
        info = other.info;
        (btnLeftstr, btnRightstr, btnMidstr) = (other.btnLeftstr, other.btnRightstr, other.btnMidstr);
        (btnLeftIconstr, btnRightIconstr) = (other.btnLeftIconstr, other.btnRightIconstr);
        (getInfoFunc, getInfoFuncParam) = (other.getInfoFunc, other.getInfoFuncParam);
        (btnLeftFunc, btnRightFunc, btnMidFunc, closeFunc) = (other.btnLeftFunc, other.btnRightFunc, other.btnMidFunc, other.closeFunc);
        (isAutoClose, showBtnType, showInfoType, IsBanding) = (other.isAutoClose, other.showBtnType, other.showInfoType, other.IsBanding);
        (itemList, countDownStr, countDownTime) = (other.itemList, other.countDownStr, other.countDownTime);
    }
}
