/// <summary>Marks the volumes, sign and paintable parts of a house on the street.</summary>
[NoPatchSlots]
public class HouseBuildingInteractive : Component
{
    public Collider? triggerGo;
    public Collider? triggerInGo;
    public Collider? triggerPartyGo;

    /// <summary>Where a player is put who stands in the house's way.</summary>
    public SceneObject? conflictGo;
    public SceneObject? HeadPos;
    public Label? houseNumLb;
    public Label? roleNameLb;
    public Label? houseNameLb;
    public List<HouseBuildingPart> ColorParts = [];

    /// <summary>The view from which the house is looked at.</summary>
    public Camera? VirtualCamera;
    public Collider? triggerDoorGo;
    public string enterAction = "";
    public string exitAction = "";
    public Collider? triggerPlanting;
    public SceneObject? partyShowGo;

    [Stored]
    public record HouseBuildingPart : PaintablePart;
}
