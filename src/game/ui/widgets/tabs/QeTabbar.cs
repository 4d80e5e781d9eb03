/// <summary>Takes the buttons below its node as tabs, and keeps track of the current one and those that are shut.</summary>
public class QeTabbar : OskBehaviour
{
    private readonly HashSet<int> disableTabs = [];
    private List<Button> tabs = [];

    public event Action? OnTabChange;

    public event Action<int>? OnDisableTabClick;

    public int Crtindex { get; private set; } = -1;

    public void OnTabClick(SceneObject go) => SetCrtTabIndex(tabs.FindIndex(tab => tab.Node == go));

    public void SetCrtTabIndex(int index)
    {
        // A shut tab is refused and reported, and the current tab stays as it was.
        if (disableTabs.Contains(index))
        {
            OnDisableTabClick?.Invoke(index);
            return;
        }

        // Must come before the new index is stored, because it finds the old button through
        // Crtindex.
        LeaveCurrentTab();
        Crtindex = index;
        // An index of -1 leaves the bar without a current tab and raises no change event.
        if (index >= 0)
            OnTabChange?.Invoke();
    }

    public void SetDisableIndex(int index)
    {
        // Add returns false for a tab that is already shut, so repeating the call does nothing.
        // Shutting the current tab leaves none current, without raising OnTabChange.
        if (index >= 0 && index < tabs.Count && disableTabs.Add(index) && index == Crtindex)
            LeaveCurrentTab();
    }

    public void ResetDisableIndex(int index) => disableTabs.Remove(index);

    protected override void _Awake()
    {
        base._Awake();
        tabs = Node.GetAllBelow<Button>();
        // The handler is added beside those of others, and _OnDestroy takes off only this one.
        tabs.ForEach(tab => PointerListener.Of(tab.Node).Click += OnTabClick);
        SetCrtTabIndex(0);
    }

    protected override void _OnDestroy()
    {
        // Buttons may be destroyed before the bar, so missing ones are passed over.
        foreach (var tab in tabs.Where(tab => tab != null))
        {
            var pointerListener = tab.Node.Get<PointerListener>();
            if (pointerListener != null)
                pointerListener.Click -= OnTabClick;
        }
        base._OnDestroy();
    }

    private void LeaveCurrentTab()
    {
        var button = tabs.ElementAtOrDefault(Crtindex);
        if (button != null)
            button.IsUsable = true;
        Crtindex = -1;
    }
}
