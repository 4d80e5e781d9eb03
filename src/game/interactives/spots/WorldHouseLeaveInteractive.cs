namespace World;

/// <summary>The way out of a house.</summary>
public class WorldHouseLeaveInteractive(HouseLeave marker)
{
    private readonly HouseLeave m_marker = marker;

    public bool GetIsSelf(HouseLeave marker) => m_marker == marker;

    public SceneObject? GetTriggerPosGo() => null; // TODO(interactives)

    public void ToDestroy() { } // TODO(interactives)
}
