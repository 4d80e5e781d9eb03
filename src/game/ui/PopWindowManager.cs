/// <summary>Opens, stacks and closes windows by name.</summary>
public class PopWindowManager : BaseManager<PopWindowManager>
{
    public void hide(string wndName, bool isClickClose = false, params object?[] list) { } // TODO(ui)

    public BaseWnd? getWndByname(string wndName) => null; // TODO(ui)
}
