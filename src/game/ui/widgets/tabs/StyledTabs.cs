/// <summary>A button with a label and two pictures, which looks chosen or not.</summary>
public abstract class StyledTabButton(Button tabBtn, Label? tabBtnLb, string? selectname, string? normalname)
{
    public Button p_tabBtn = tabBtn;
    public Label? p_tabBtnLb = tabBtnLb;
    public string? p_selectpath = selectname;
    public string? p_normalpath = normalname;

    public abstract void setIsSelected(bool isselected);
}

/// <summary>Tabs that look chosen while pressed; one becomes current only when the owner selects it.</summary>
public abstract class StyledTabs<TTab> : ButtonTabs<TTab> where TTab : StyledTabButton
{
    public override void OnTabClick(SceneObject go)
    {
        SoundManager.Instance.playUIEffectSound(SoundDefine.TAB_CHANGE_SOUND);
        SetCrtTabIndex(Math.Max(0, IndexOf(go)));
    }

    public override void OnTabPressed(SceneObject go, bool pressed)
    {
        var index = Math.Max(0, IndexOf(go));
        // Releasing the current tab keeps its chosen look, while releasing any other makes it
        // plain again until the owner selects it.
        if (pressed || index != Crtindex)
            tabs[index].setIsSelected(pressed);
        AnnouncePress(index, pressed);
    }

    public void SetCrtTabIndex(int index)
    {
        // The old button becomes usable again, but Crtindex keeps its value until the owner
        // answers the announced change with OnSetSelected.
        if (Crtindex >= 0)
            tabs[Crtindex].p_tabBtn.IsUsable = true;
        AnnounceChange(index);
    }

    public void OnSetSelected(int index)
    {
        // An index of -1 is let through: all tabs then look plain and none is current.
        if (index >= tabs.Count)
            return;

        foreach (var (i, tab) in tabs.Index())
        {
            tab.setIsSelected(i == index);
            // Only the chosen tab is blocked here; the tabs' own setIsSelected makes the others
            // usable again.
            if (i == index && isSetEnabled)
                tab.p_tabBtn.IsUsable = false;
        }

        Crtindex = index;
    }

    protected override Button ButtonOf(TTab tab) => tab.p_tabBtn;
}
