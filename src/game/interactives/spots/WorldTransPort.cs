namespace World;

/// <summary>A gate to another map: it opens as the player comes near, and takes him through when he steps in.</summary>
public class WorldTransPort
{
    private const string Opening = "opening", Closing = "closing";

    private readonly TransPort m_transport;
    private readonly QePlayAnimtion m_anim;

    public WorldTransPort(TransPort marker)
    {
        m_transport = marker;
        m_anim = marker.Node.GetOrAdd<QePlayAnimtion>();
        SpotTrigger.Relay(marker.triggerOpenGo, OnTriggerOpenEnterCall, OnTriggerOpenExitCall);
        SpotTrigger.Relay(marker.triggerInGo, OnTriggerInEnterCall, OnTriggerInExitCall);
    }

    public int GetTransPortId() => m_transport.transportToMapId;

    public SceneObject? GetTriggerPosGo() => m_transport.triggerInGo is { } trigger && trigger != null ? trigger.Node : null;

    /// <summary>The relays and the animation go with the marker's object.</summary>
    public void ToDestroy() { }

    public void OnTriggerOpenEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerWithControlCarrierGo(triggerGo) == true)
            m_anim.PlayAndReset(Opening);
    }

    /// <summary>Driving out leaves the gate open; only walking out closes it.</summary>
    public void OnTriggerOpenExitCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerGo(triggerGo) == true)
            m_anim.PlayAndReset(Closing);
    }

    /// <summary>Sent on every touch; the server knows whether the player is already on his way.</summary>
    public void OnTriggerInEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerWithControlCarrierGo(triggerGo) == true)
            WorldManager.Instance.send_touch_teleport_point_c2s(m_transport.transportToMapId);
    }

    public void OnTriggerInExitCall(SceneObject selfGo, SceneObject triggerGo) { }
}
