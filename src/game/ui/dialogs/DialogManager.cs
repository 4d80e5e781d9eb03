using static WndNameDefine;

/// <summary>Shows modal dialogs: common ones in turn, and a single one on top of everything.</summary>
public class DialogManager : BaseManager<DialogManager>
{
    public const int DIALOG_TYPE_COMMON = 1;
    public const int DIALOG_TYPE_TOP = 2;

    private readonly PopWindowManager m_windows = PopWindowManager.Instance;
    private readonly Queue<DialogVo> m_msgBoxList = [];
    private MessageBox? m_commonDialog;
    private MessageBox? m_topDialog;
    private CommonBoxRewardWnd? m_commonboxrewardwnd;
    private CommonBoxRewardWithRandomWnd? m_commonboxrewardrandomwnd;

    public DialogManager()
    {
        m_windows.registFunc(COMMON_DIALOG, openCommonDialog, closeCommonDiglog);
        m_windows.registFunc(TOP_DIALOG, openTopDialog, closeTopDiglog);
        m_windows.registFunc(COMMON_BOX_REWARD_WND_NAME, OpenCommonBoxRewardWnd, CloseCommonBoxRewardWnd);
        m_windows.registFunc(COMMON_BOX_REWARD_WND_WITH_RANDOM_NAME, OpenCommonBoxRewardRandomWnd, CloseCommonBoxRewardRandomWnd);
        m_windows.Dropped += _ => infoListHandler();
    }

    public DialogVo? m_curTopDialogData { get; private set; }

    /// <summary>Kept for scripts; the dialogs do not read it.</summary>
    public bool Flag { get; set; }

    public void ShowCommonDialog(DialogArgs args)
    {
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

        m_curTopDialogData = new DialogVo().init(args, DIALOG_TYPE_TOP);
        m_windows.open(TOP_DIALOG, m_curTopDialogData);
        return true;
    }

    public void showTopDialog(string infoStr, Action<MessageResult>? okFunc, Action<MessageResult>? cancelFunc = null, params object?[]? list) =>
        ShowTopDialog(TwoButtons(infoStr, okFunc, cancelFunc, list));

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
        if (!m_windows.isOpen(COMMON_DIALOG) && m_msgBoxList.TryDequeue(out var next))
            m_windows.open(COMMON_DIALOG, next);
    }

    private BaseWnd openCommonDialog(SceneObject[] templates, object[] list) =>
        m_commonDialog = BaseWnd.Create<MessageBox>(templates, list, UIManager.Instance.popWndLayer);

    private void closeCommonDiglog(object[] list)
    {
        BaseWnd.Discard(ref m_commonDialog);
        infoListHandler();
    }

    private BaseWnd openTopDialog(SceneObject[] templates, object[] list) =>
        m_topDialog = BaseWnd.Create<MessageBox>(templates, list, UIManager.Instance.msgLayer);

    private void closeTopDiglog(object[] list)
    {
        if (m_topDialog == null)
            return;

        BaseWnd.Discard(ref m_topDialog);
        GuideManager.Instance.ShowCurGuideShow(false);
    }

    private BaseWnd OpenCommonBoxRewardWnd(SceneObject[] templates, object[] list) => m_commonboxrewardwnd =
        BaseWnd.Create<CommonBoxRewardWnd>(templates[..1], list, prepare: wnd => wnd.SetCommonGo(templates[1]));

    private void CloseCommonBoxRewardWnd(object[] list) => BaseWnd.Discard(ref m_commonboxrewardwnd);

    private BaseWnd OpenCommonBoxRewardRandomWnd(SceneObject[] templates, object[] list)
    {
        var (cell, type, parameters) = (templates[1], Convert.ToInt32(list[0]), (object[])list[1]);
        m_commonboxrewardrandomwnd = UIManager.Instance.wndLayer.AddChild(templates[0]).Add<CommonBoxRewardWithRandomWnd>();
        m_commonboxrewardrandomwnd.SetData(cell, type, parameters);
        return m_commonboxrewardrandomwnd;
    }

    private void CloseCommonBoxRewardRandomWnd(object[] list) => BaseWnd.Discard(ref m_commonboxrewardrandomwnd);
}
