/// <summary>Marks a room, and the surfaces that its owner can cover.</summary>
[NoPatchSlots]
public class HouseRoom : Component
{
    public int roomId;
    public List<Collider> triggerInGos = [];
    public HouseRoomPart GroundPart = new();
    public HouseRoomPart WallPart = new();
    public HouseRoomPart CeilPart = new();

    [Stored]
    public record HouseRoomPart : PaintablePart;
}
