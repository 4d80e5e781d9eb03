/*
 * Queues requests for common dialogs and opens them one at a time, while a top dialog opens at
 * once or is refused. Each request is copied into a DialogVo, with which the window manager opens
 * a MessageBox. infoListHandler moves the queue on: it runs after a request, when the common box
 * has closed and when the window manager reports a dropped window. The constructor also registers
 * two reward windows, which use the same window manager but not the queue.
 */
using static WndNameDefine;

/// <summary>Shows modal dialogs: common ones in turn, and a single one on top of everything.</summary>
public class DialogManager : BaseManager<DialogManager>
{
    public const int DIALOG_TYPE_COMMON = 1;
    public const int DIALOG_TYPE_TOP = 2;

    private readonly PopWindowManager m_windows = PopWindowManager.Instance;
    private readonly Queue<DialogVo> m_msgBoxList = [];
    private readonly WndSlot<MessageBox> m_commonDialog;
    private readonly WndSlot<MessageBox> m_topDialog;
    private readonly WndSlot<CommonBoxRewardWnd> m_commonboxrewardwnd;
    private readonly WndSlot<CommonBoxRewardWithRandomWnd> m_commonboxrewardrandomwnd;

    public DialogManager()
    {
        m_commonDialog = m_windows.Register(COMMON_DIALOG, new WndSlot<MessageBox>
        {
            Layer = () => UIManager.Instance.popWndLayer,
            Closed = infoListHandler,
        });
        m_topDialog = m_windows.Register(TOP_DIALOG, new WndSlot<MessageBox>
        {
            Layer = () => UIManager.Instance.msgLayer,
            Closing = _ => GuideManager.Instance.ShowCurGuideShow(false),
        });

        // Their second template is a cell, not a frame.
        m_commonboxrewardwnd = m_windows.Register(COMMON_BOX_REWARD_WND_NAME, new WndSlot<CommonBoxRewardWnd>
        {
            Framed = false,
            Prepare = (wnd, templates) => wnd.SetCommonGo(templates[1]),
        });
        m_commonboxrewardrandomwnd = m_windows.Register(COMMON_BOX_REWARD_WND_WITH_RANDOM_NAME, new WndSlot<CommonBoxRewardWithRandomWnd>
        {
            Build = OpenCommonBoxRewardRandomWnd,
        });
        // The handler checks for itself whether the common dialog is free, so it does not matter
        // here which window was dropped.
        m_windows.Dropped += _ => infoListHandler();
    }

    public DialogVo? m_curTopDialogData { get; private set; }

    /// <summary>Kept for scripts; the dialogs do not read it.</summary>
    public bool Flag { get; set; }

    public void ShowCommonDialog(DialogArgs args)
    {
        // The copy is shallow: fields of args changed later do not reach the dialog, but its
        // itemList is the same list.
        m_msgBoxList.Enqueue(new DialogVo().init(args, DIALOG_TYPE_COMMON));
        infoListHandler();
    }

    /// <summary>A common dialog with two buttons, whose captions may follow.</summary>
    public void showDialog(string infoStr, Action<MessageResult>? okFunc, Action<MessageResult>? cancelFunc = null, params object?[]? list) =>
        ShowCommonDialog(TwoButtons(infoStr, okFunc, cancelFunc, list));

    /// <summary>False, and the request is lost, while another top dialog is open.</summary>
    public bool ShowTopDialog(DialogArgs args)
    {
        if (m_windows.isOpen(TOP_DIALOG))
            return false;

        // Not cleared when the box closes, so this is the last top dialog accepted, not always an
        // open one.
        m_curTopDialogData = new DialogVo().init(args, DIALOG_TYPE_TOP);
        m_windows.open(TOP_DIALOG, m_curTopDialogData);
        return true;
    }

    /// <summary>
    /// Drops the result of ShowTopDialog, so a caller who must know of a refusal should call that
    /// instead.
    /// </summary>
    public void showTopDialog(string infoStr, Action<MessageResult>? okFunc, Action<MessageResult>? cancelFunc = null, params object?[]? list) =>
        ShowTopDialog(TwoButtons(infoStr, okFunc, cancelFunc, list));

    /// <summary>
    /// Captions go by position, left then right: a list of one entry names the left button and
    /// leaves the right one null.
    /// </summary>
    private static DialogArgs TwoButtons(string info, Action<MessageResult>? ok, Action<MessageResult>? cancel, object?[]? captions) => new()
    {
        info = info,
        btnLeftFunc = ok,
        btnRightFunc = cancel,
        btnLeftstr = captions?.ElementAtOrDefault(0)?.ToString(),
        btnRightstr = captions?.ElementAtOrDefault(1)?.ToString(),
    };

    private void infoListHandler()
    {
        // The open check has to come first: the other way round, a request would be taken from the
        // queue and lost while a box is open.
        if (!m_windows.isOpen(COMMON_DIALOG) && m_msgBoxList.TryDequeue(out var next))
            m_windows.open(COMMON_DIALOG, next);
    }

    private static CommonBoxRewardWithRandomWnd OpenCommonBoxRewardRandomWnd(SceneObject[] templates, object[] list)
    {
        // Scripts may pass any kind of array, or none, as the parameters.
        object[]? parameters = list.ElementAtOrDefault(1) is Array values ? [.. values.Cast<object>()] : null;
        var (cell, type) = (templates[1], Convert.ToInt32(list[0]));
        var wnd = UIManager.Instance.wndLayer.AddChild(templates[0]).Add<CommonBoxRewardWithRandomWnd>();
        wnd.SetData(cell, type, parameters);
        return wnd;
    }
}
