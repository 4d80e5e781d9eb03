/// <summary>A bar of tabs with a sliding highlight. It only reports clicks; its owner answers with <see cref="OnSetSelected"/>.</summary>
public class OskIconTab : Component
{
    private const float SlideSeconds = 0.3f;

    [NotStored] public List<OskIconButton> tabs = [];
    [NotStored] public int crtIndex;

    private SceneObject? m_chosebg;
    private QeTweenPostion? m_positiontween;

    public event Action<int>? OnTabChange;

    public void InitIconTab(Sprite? chosebg) => InitIconGoTab(chosebg != null ? chosebg.Node : null);

    public void InitIconGoTab(SceneObject? chosebg)
    {
        // Empties the bar, so it has to be called before the tabs are added.
        tabs = [];
        m_chosebg = chosebg;
        m_positiontween = m_chosebg != null ? m_chosebg.GetOrAdd<QeTweenPostion>() : null;
    }

    public void addBtn(OskIconButton btn, int index = -1)
    {
        // -1 appends; any other index moves the tabs from there on one place further.
        tabs.Insert(index == -1 ? tabs.Count : index, btn);
        btn.p_data.p_obj.OnClick(OnTabClick);
    }

    public OskIconButton? getIconBtn(int index) => tabs.ElementAtOrDefault(index);

    public void RemoveBtn(int index)
    {
        // The node is hidden, not destroyed, and stays below its parent.
        tabs[index].p_data.p_obj.Active = false;
        tabs.RemoveAt(index);
    }

    /// <summary>Stands the tabs in a column, the first at y <paramref name="startx"/>.</summary>
    public void ReSetTabList(float startx, float distance)
    {
        foreach (var (i, tab) in tabs.Index())
            tab.p_data.p_obj.LocalPosition = new Vector3(0, startx + i * distance, 0);
    }

    public void OnTabClick(SceneObject go)
    {
        SoundManager.Instance.playUIEffectSound(SoundDefine.TAB_CHANGE_SOUND);
        // A node that is not in the list counts as the first tab.
        SetCrtTabIndex(Math.Max(0, tabs.FindIndex(tab => tab.p_data.p_obj == go)));
    }

    public void SetCrtTabIndex(int index)
    {
        // The clicked tab looks chosen at once, but the former one keeps its look and crtIndex
        // stays until the owner calls OnSetSelected.
        if (crtIndex >= 0)
            getIconBtn(index)?.setIsSelected(true);
        if (index >= 0)
            OnTabChange?.Invoke(index);
    }

    public void OnSetSelected(int index, bool needplayaction = true)
    {
        // Only an index past the end is refused. -1 passes: it makes every tab look plain, plays
        // no slide and leaves no current tab.
        if (index >= tabs.Count)
            return;

        foreach (var (i, tab) in tabs.Index())
            tab.setIsSelected(i == index);
        // The slide starts from the tab at crtIndex, so that field may only change afterwards. If
        // that tab is gone, the slide starts and ends at the chosen one.
        if (needplayaction && m_positiontween != null && getIconBtn(index) is { } chosen)
            m_positiontween.Play(HighlightPlace(getIconBtn(crtIndex) ?? chosen), HighlightPlace(chosen), SlideSeconds);
        crtIndex = index;
    }

    /// <summary>
    /// The tabs and the highlight may have different parents, so the tab's position is converted to
    /// the space of the highlight's parent. Call it only when a highlight was given.
    /// </summary>
    private Vector3 HighlightPlace(OskIconButton tab) => m_chosebg!.Parent!.ToLocalPoint(tab.p_data.p_obj.Position);
}
