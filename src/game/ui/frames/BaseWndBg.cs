/// <summary>The animated background of a full-screen window.</summary>
public class BaseWndBg : OskBehaviour
{
    /// <summary>
    /// Read when the opening animation ends, so it can still be set after _Awake has started that.
    /// </summary>
    public Action? OpenFinCall;

    private QePlayAnimtion m_playAni => Node.GetOrAdd<QePlayAnimtion>();

    public void playCloseAni(Action? action) => m_playAni.Play("BaseWndBgNode_chu", action);

    protected override void _Awake()
    {
        if (Node.Find("Con") is not { } content)
            return;

        var screen = UIScreen.Instance;
        // Shifts by half the difference in size: a design width of 1280 on a screen 1480 wide
        // gives X = -100.
        content.LocalPosition =
            new Vector3((ScreenRoot.DesignWidth - screen.getScreenW()) / 2, (ScreenRoot.DesignHeight - screen.getScreenH()) / 2, 0);
        m_playAni.Play("BaseWndBgNode", () => OpenFinCall?.Invoke(), playInFixTime: true);
    }
}
