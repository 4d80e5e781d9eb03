/// <summary>
/// Marks a surface of a room that furniture stands on: its grid starts at a node whose local x and z span the surface and
/// whose local y is its normal. Corners are children of that node; holes are left out of the usable outline.
/// </summary>
[NoPatchSlots]
public class HousePlacePlane : Component
{
    public int placeId;
    public int placeType;
    public SceneObject? placestartPos;
    public List<SceneObject> polyPoints = [];
    public List<HousePlacePlaneArea> UnValidArea = [];
    public List<Collider> planeCollider = [];

    private List<Vector2>? m_polyAreas;
    private List<List<Vector2>>? m_polyUnValidAreas;

    /// <summary>The usable outline, read once from the corners' local positions.</summary>
    public List<Vector2> GetPolyArea() => m_polyAreas ??= Outline(polyPoints);

    public List<List<Vector2>> GetPolyUnValidArea() => m_polyUnValidAreas ??= [.. UnValidArea.Select(area => Outline(area.AreapolyPoints))];

    private static List<Vector2> Outline(List<SceneObject> corners) =>
        [.. corners.Where(corner => corner != null).Select(corner => new Vector2(corner.LocalPosition.X, corner.LocalPosition.Z))];

    [Stored]
    public record HousePlacePlaneArea
    {
        public List<SceneObject> AreapolyPoints = [];
    }
}
