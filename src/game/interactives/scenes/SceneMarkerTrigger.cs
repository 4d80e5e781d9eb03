namespace World;

/// <summary>Shows a marker's head while the main player, walking on his own, stands in its trigger; a marker without one has none.</summary>
public sealed class SceneMarkerTrigger
{
    private readonly Collider? m_trigger;
    private readonly Func<BaseHead> m_createHead;
    private BaseHead? m_interactiveHead;

    public SceneMarkerTrigger(Collider? trigger, Func<BaseHead> createHead)
    {
        (m_trigger, m_createHead) = (trigger, createHead);
        if (trigger == null)
            return;

        var relay = trigger.Node.GetOrAdd<CollisionOnlyTrigger>();
        (relay.TriggerEnterCall, relay.TriggerExitCall) = (OnTriggerEnterCall, OnTriggerExitCall);
    }

    public bool IsHeadShown => m_interactiveHead != null;

    /// <summary>A player who is now carried or held may have been taken out of the area without an exit being seen.</summary>
    public void OnSelfOutInt()
    {
        if (m_interactiveHead == null || m_trigger == null || WorldObjectManager.Instance.MainPlayer is not { } player)
            return;
        if (!m_trigger.Bounds.Contains(player.GetLocation()))
            TriggerDistroyHead();
    }

    public void TriggerDistroyHead()
    {
        if (m_interactiveHead == null)
            return;

        HeadManager.Instance.dispose(m_interactiveHead);
        m_interactiveHead = null;
    }

    private void OnTriggerEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (IsOwnBody(triggerGo))
            m_interactiveHead ??= m_createHead();
    }

    private void OnTriggerExitCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (IsOwnBody(triggerGo))
            TriggerDistroyHead();
    }

    private static bool IsOwnBody(SceneObject go) => WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerGo(go) == true;
}
