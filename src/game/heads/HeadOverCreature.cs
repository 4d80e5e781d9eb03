namespace Module;

/// <summary>A head that follows the top of a creature's model.</summary>
public abstract class HeadOverCreature<TCreature, TUI>(string templateName) : TemplateHead<TUI>(templateName)
    where TCreature : WorldBaseObject
    where TUI : OskBehaviour, new()
{
    protected TCreature? m_controller;

    protected override Vector3? Anchor => m_controller?.p_Model?.p_HeadTop is var top && top != null ? top.Position : null;

    /// <summary>The screen x of the top of the creature's head, while it is before the eye.</summary>
    protected bool HeadOnScreen(out float x)
    {
        x = 0;
        if (Anchor is not { } top || Global.cameraMgr.GetWorldCamera() is not { } camera || camera.WorldToScreen(top) is not { Z: > 0 } seen)
            return false;

        x = seen.X;
        return true;
    }

    public void AddToParent(TCreature creature)
    {
        m_controller = creature;
        loadRes();
    }

    public override void dispose()
    {
        base.dispose();
        m_controller = null;
    }

    protected abstract void Fill(TUI ui, TCreature creature);

    protected sealed override void Fill(TUI ui)
    {
        if (m_controller != null)
            Fill(ui, m_controller);
    }
}
