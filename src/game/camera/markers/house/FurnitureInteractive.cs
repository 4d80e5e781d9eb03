/// <summary>Marks the parts of a piece of furniture that take its colour.</summary>
[NoPatchSlots]
public class FurnitureInteractive : Component
{
    public List<FurniturePart> ColorParts = [];

    [Stored]
    public record FurniturePart : PaintablePart;
}
