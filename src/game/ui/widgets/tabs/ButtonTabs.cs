/// <summary>The base of the tab bars that work on buttons which a window already has.</summary>
public abstract class ButtonTabs<TTab>
{
    /// <summary>The current tab's button is not usable while it is current.</summary>
    public bool isSetEnabled;

    protected readonly List<TTab> tabs = [];

    public event Action<int>? OnTabChange;

    public event Action<int, bool>? OnTabPress;

    public event Action<int>? OnDisableTabClick;

    /// <summary>
    /// -1 means that no tab is current. This class only reads and reports; the derived bars decide
    /// when the index changes.
    /// </summary>
    public int Crtindex { get; protected set; } = -1;

    public void addBtn(TTab btn)
    {
        tabs.Add(btn);
        var listener = PointerListener.Of(ButtonOf(btn).Node);
        // Assigning replaces handlers that were set earlier, so a button can serve only one such
        // bar at a time.
        listener.Click = OnTabClick;
        listener.Press = OnTabPressed;
    }

    public TTab getBtn(int index) => tabs[index];

    public List<TTab> getAllBtn() => tabs;

    public abstract void OnTabClick(SceneObject go);

    public abstract void OnTabPressed(SceneObject go, bool pressed);

    protected abstract Button ButtonOf(TTab tab);

    protected int IndexOf(SceneObject go) => tabs.FindIndex(tab => ButtonOf(tab).Node == go);

    protected void AnnounceChange(int index)
    {
        // A negative index means that no tab was found or wanted: no button is blocked and nobody
        // is told.
        if (index < 0)
            return;

        // The button is blocked before the event is raised, so listeners find it in its final
        // state.
        if (isSetEnabled)
            ButtonOf(tabs[index]).IsUsable = false;
        OnTabChange?.Invoke(index);
    }

    protected void AnnouncePress(int index, bool pressed) => OnTabPress?.Invoke(index, pressed);

    protected void AnnounceRefusal(int index) => OnDisableTabClick?.Invoke(index);
}
