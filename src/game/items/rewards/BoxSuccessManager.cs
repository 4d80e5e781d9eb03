namespace Module;

/// <summary>Keeps the pass-success window. Nothing in the game creates it: a script that wants the window takes its instance first.</summary>
public class BoxSuccessManager : BaseManager<BoxSuccessManager>
{
    private readonly WndSlot<CommonPassSuccessWnd> m_passsucwnd;
    private readonly BoxSuccessPocket m_pocket;

    public BoxSuccessManager()
    {
        m_pocket = new(this);
        m_passsucwnd = PopWindowManager.Instance.Register<CommonPassSuccessWnd>(WndNameDefine.COMMON_PASS_SUCCESS_WND);
    }

    public CommonPassSuccessWnd? PassSuccessWnd => m_passsucwnd.Wnd;

    public BoxSuccessPocket Pocket => m_pocket;
}

/// <summary>The manager's message half, which has no messages of its own.</summary>
public sealed class BoxSuccessPocket(BoxSuccessManager mgr)
{
    public BoxSuccessManager m_mgr = mgr;
}
