namespace Module;

/// <summary>A part of the main screen that finds its nodes once, and shows the current state at every <see cref="InitUI"/>.</summary>
public abstract class MainUIPanel : OskBehaviour
{
    private bool m_isinit;

    public virtual void InitUI()
    {
        if (!m_isinit)
        {
            init();
            InitFixLb();
            ResigtEvent();
            m_isinit = true;
        }

        InitShow();
    }

    /// <summary>Stops listening. The screen calls it, since a panel that was never shown is not told of its end.</summary>
    public virtual void ToDestroy() => UnRegistEventHandler();

    protected abstract void init();

    /// <summary>Sets the texts that never change.</summary>
    protected virtual void InitFixLb() { }

    /// <summary>Binds the buttons, then starts listening.</summary>
    protected virtual void ResigtEvent() => RegistEventHandler();

    /// <summary>Starts listening to the game.</summary>
    protected virtual void RegistEventHandler() { }

    protected virtual void InitShow() { }

    protected void UnRegistEventHandler() => EndSubscriptions();
}
