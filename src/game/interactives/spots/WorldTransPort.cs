namespace World;

/// <summary>A gate to another map.</summary>
public class WorldTransPort(TransPort marker)
{
    private readonly TransPort m_marker = marker;

    public int GetTransPortId() => m_marker.transportToMapId;

    public SceneObject? GetTriggerPosGo() => null; // TODO(interactives)

    public void ToDestroy() { } // TODO(interactives)
}
