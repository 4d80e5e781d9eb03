namespace Module;

/// <summary>Asks the server for seats on rides and furniture.</summary>
public class BuildingInteractiveManager : BaseManager<BuildingInteractiveManager>
{
    public void ClearInteractive() { } // TODO(interactives)

    public bool GetSelfIsInBuildingInteractive() => false; // TODO(interactives)

    public void send_building_interactive_leave_c2s(int creaturetype) { } // TODO(interactives)

    public bool GetIsInBuildingInteractive(long worldId) => false; // TODO(interactives)
}
