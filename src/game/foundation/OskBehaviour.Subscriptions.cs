public partial class OskBehaviour
{
    private Action? m_endSubscriptions;

    /// <summary>Listens for an event until this component is destroyed.</summary>
    public void Listen(EventCenterType type, ObserverListener listener)
    {
        // Remembers the bus: after a restart the same handle means someone else's listener on the new one.
        var bus = EventCenterManager.Instance;
        var handle = bus.register(type, listener);
        m_endSubscriptions += () => bus.unregister(handle);
    }

    /// <summary>Listens to an attribute of the own character until this component is destroyed.</summary>
    public void ListenToRole(int key, AttrListener listener)
    {
        var role = MainCharManager.Instance;
        role.registerPropertyFunc(key, listener);
        m_endSubscriptions += () => role.unregisterPropertyFunc(key, listener);
    }

    public void ListenToRole(int key, Action changed) => ListenToRole(key, (_, _, _, _) => changed());

    /// <summary>Runs a scheduler job until this component is destroyed.</summary>
    public void Schedule(SchedulerListener listener, int milliseconds = 0, bool notpause = false)
    {
        var scheduler = Global.schedulerMgr;
        var handle = scheduler.register(listener, milliseconds, notpause);
        m_endSubscriptions += () => scheduler.unregister(handle);
    }

    /// <summary>Ends everything begun with <see cref="Listen"/> and <see cref="Schedule"/> ahead of destruction.</summary>
    public void EndSubscriptions()
    {
        m_endSubscriptions?.Invoke();
        m_endSubscriptions = null;
    }

    /// <summary>Has a registration of another kind undone along with the subscriptions.</summary>
    protected void OnEndOfSubscriptions(Action undo) => m_endSubscriptions += undo;
}
