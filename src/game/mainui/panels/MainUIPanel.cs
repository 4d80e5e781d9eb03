namespace Module;

/// <summary>A part of the main screen that finds its nodes once, and shows the current state at every <see cref="InitUI"/>.</summary>
public abstract class MainUIPanel : OskBehaviour
{
    private bool m_isinit;

    public virtual void InitUI()
    {
        if (!m_isinit)
            init();
        m_isinit = true;
        InitShow();
    }

    /// <summary>Stops listening. The screen calls it, since a panel that was never shown is not told of its end.</summary>
    public virtual void ToDestroy() => EndSubscriptions();

    protected abstract void init();

    protected virtual void InitShow() { }
}
