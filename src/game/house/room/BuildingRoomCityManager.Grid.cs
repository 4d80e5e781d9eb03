using World;
using static BuildingDefine;

namespace Module;

// The grid of 0.25 m cells on the room's surfaces: converting between tiles, cells and world points, the tests whether a
// piece fits, and where a new piece first appears.
public partial class BuildingRoomCityManager
{
    private const float CellsPerUnit = 1 / GRID_SIZE, RayReach = 1000, BornRayForward = 0.2f;
    private const int MostFailedBornTiles = 100;

    // How far a new piece keeps from the middle of the player's feet, and from the sight line past them, in metres.
    private const float BodyRadius = 0.3f;

    private static int RoomPlaneMask => Layers.Mask(LayerDefine.ROOM_PLANE);

    // Asked on every step of a drag, so the hits go into a list kept from one step to the next.
    private readonly List<CastHit> m_planeHits = [];

    /// <summary>The node whose frame the grid of an area is laid in; the furniture parent for an area that no plane has.</summary>
    public SceneObject? GetBuildingPlacePos(int placearea) =>
        m_buildingPlacePoses.TryGetValue(placearea, out var plane) && plane.placestartPos != null ? plane.placestartPos : m_buildingposfrom;

    public int GetBuildingPlaceTypeByArea(int placearea) => m_buildingPlacePoses.TryGetValue(placearea, out var plane) ? plane.placeType : 0;

    /// <summary>The world centre of a footprint laid from a tile.</summary>
    public Vector3 GetBuildingTilePosToWorldPos(BuildingPos buildingpos, (int x, int y, int z) titlesize)
    {
        var local = new Vector3(
            buildingpos.p_posx * GRID_SIZE + titlesize.x * 0.5f * GRID_SIZE, 0, buildingpos.p_posy * GRID_SIZE + titlesize.y * 0.5f * GRID_SIZE);
        return ToWorld(buildingpos.p_own_area, local);
    }

    public Vector3 GetBuildingWorldPos(BuildingVo building) => GetBuildingTilePosToWorldPos(building.p_posanddir.p_pos, building.P_size);

    /// <summary>The tile whose footprint centre lies at the point, or less than a cell beyond it.</summary>
    public BuildingPos GetBuildingWorldToTitlePos(Vector3 worldPos, HousePlacePlane placeplane, (int x, int y, int z) titlesize)
    {
        var local = ToLocal(placeplane.placeId, worldPos) - new Vector3(titlesize.x * GRID_SIZE * 0.5f, 0, titlesize.y * GRID_SIZE * 0.5f);
        return new(placeplane.placeId, Ceil(local.X), Ceil(local.Z));
    }

    public Vector3 GetBuildingOccupyPosToWorldPos(BuildingOccupyPos buildingpos) => ToWorld(buildingpos.p_area, new Vector3(
        buildingpos.p_posx * GRID_SIZE + 0.5f * GRID_SIZE, buildingpos.p_posz * GRID_SIZE + 0.5f * GRID_SIZE,
        buildingpos.p_posy * GRID_SIZE + 0.5f * GRID_SIZE));

    /// <summary>Rounds up on every axis, as stored rooms were laid out by; a cell's centre comes back one cell higher.</summary>
    public BuildingOccupyPos GetBuildingWorldPosToOccupyPos(Vector3 worldpos, int areaid)
    {
        var local = ToLocal(areaid, worldpos);
        return new(areaid, Ceil(local.X), Ceil(local.Z), Ceil(local.Y));
    }

    public BuildingOccupyPos ChangeBuildingOccupyPos(BuildingOccupyPos occupypos, int toareaid) => occupypos.p_area == toareaid
        ? occupypos
        : GetBuildingWorldPosToOccupyPos(GetBuildingOccupyPosToWorldPos(occupypos), toareaid);

    /// <summary>Whether a cell's lower corner lies in its plane's outline and in none of its holes.</summary>
    public bool GetGridCellIsInEffective(BuildingOccupyPos tilepos)
    {
        if (!m_buildingPlacePoses.TryGetValue(tilepos.p_area, out var plane))
            return false;

        var point = new Vector2(tilepos.p_posx * GRID_SIZE, tilepos.p_posy * GRID_SIZE);
        var outline = plane.GetPolyArea();
        if (outline.Count < 3 || !MathToolsUtil.IsPointInPolygon(point, outline))
            return false;

        foreach (var hole in plane.GetPolyUnValidArea())
        {
            if (hole.Count >= 3 && MathToolsUtil.IsPointInPolygon(point, hole))
                return false;
        }

        return true;
    }

    // Asked for every cell of a dragged piece in every frame, so it takes the one record it skips without a list.
    public bool GetGridCellIsCanUseToBuilding(BuildingOccupyPos tilepos, BuildingVo? selfbuildingdata) => IsCellFree(tilepos, selfbuildingdata, []);

    /// <summary>Usable and claimed by no placed piece but those given and the chosen one.</summary>
    public bool GetGridCellIsCanUseToBuildingExceptBuildings(BuildingOccupyPos tilepos, IReadOnlyList<BuildingVo> exceptbuildings) =>
        IsCellFree(tilepos, null, exceptbuildings);

    private bool IsCellFree(BuildingOccupyPos tilepos, BuildingVo? self, IReadOnlyList<BuildingVo> others)
    {
        if (!GetGridCellIsInEffective(tilepos))
            return false;

        foreach (var building in m_buildings)
        {
            var data = building.GetBuildingData();
            if (building == m_chooseBaseObject || ReferenceEquals(data, self) || Contains(others, data))
                continue;
            if (building.GetEditorIsOccupyPos(tilepos))
                return false;
        }

        return true;
    }

    public bool GetIsCanPlaceAt(Building building, BuildingPos titlePos) => building.GetIsCanPlaceAt(titlePos);

    /// <summary>
    /// Marks in red the footprints of the pieces that stand in the way of a piece being moved to a tile, and of no others; none
    /// for no piece. A footprint is the square a piece claims, which may reach past what is drawn of it, as a round rug's does.
    /// </summary>
    public void ShowInTheWayOf(Building? moved, BuildingPos tile)
    {
        foreach (var building in m_buildings)
            building.SetIsInTheWay(moved != null && building != moved && building.GetIsInTheWayOf(moved, tile));
    }

    public bool GetIsCanPlaceAt(long buildingid, BuildingPos titlePos) =>
        m_buildings.Find(one => one.GetBuildingData().p_buildingid == buildingid) is { } building && building.GetIsCanPlaceAt(titlePos);

    /// <summary>
    /// The nearest surface under a ray of those a piece may stand on: a floor piece dragged up past the back of the floor stays
    /// on the floor rather than go onto the wall behind it, where it could never be set down.
    /// </summary>
    public HousePlacePlane? GetPlane(Ray ray, IReadOnlyList<int> canplaceareas)
    {
        Collisions.CastRayAll(ray, m_planeHits, RayReach, RoomPlaneMask);
        m_planeHits.Sort(CompareDistance);
        foreach (var hit in m_planeHits)
        {
            if (PlaneOf(hit.Collider) is { } plane && canplaceareas.Contains(plane.placeType))
                return plane;
        }

        return null;
    }

    /// <summary>The tile under a ray for a kind facing a way; off every plane, the main player's spot on the first one.</summary>
    public BuildingPos GetWorldPosByRay(Ray ray, int buildingtype, int dir)
    {
        var row = building_proto.Instance.Find(buildingtype);
        var point = WorldObjectManager.Instance.MainPlayer is { } player ? player.GetLocation() : Vector3.Zero;
        var area = -1;
        var hits = Collisions.CastRayAll(ray, RayReach, RoomPlaneMask);
        hits.Sort(CompareDistance);
        foreach (var hit in hits)
        {
            if (PlaneOf(hit.Collider) is { } plane)
            {
                (point, area) = (hit.Point, plane.placeId);
                break;
            }
        }

        if (!m_buildingPlacePoses.ContainsKey(area))
            area = m_buildingPlacePoses.Keys.FirstOrDefault();
        var size = row?.size is [var s0, var s1, var s2, ..] ? (dir is 1 or 3 ? (s0, s1, s2) : (s1, s0, s2)) : (0, 0, 0);
        return m_buildingPlacePoses.TryGetValue(area, out var onto) ? GetBuildingWorldToTitlePos(point, onto, size) : new(area, 0, 0);
    }

    public int CompareDistance(CastHit one, CastHit two) => one.Distance.CompareTo(two.Distance);

    /// <summary>The camera rays along which a new piece of a kind is looked for, lower ones first for what stands on the floor.</summary>
    public List<Ray> CreateBornRays(int buildingtype)
    {
        var camera = CameraManager.Instance.GetWorldCamera();
        Ray Through(float v) => camera.ViewportRay(new Vector2(0.5f, v));
        var forward = new Ray(camera.Node.Position, camera.Node.Forward);
        return PlaceTypesOf(buildingtype).Contains((int)BuildingRoomPlaceType.Ground)
            ? [Through(0.25f), Through(0.3f), Through(0.4f), forward, Through(0.2f), Through(0.1f)]
            : [forward, Through(0.6f), Through(0.7f), Through(0.85f), Through(1.0f), Through(0.25f), Through(0.05f)];
    }

    /// <summary>The first tile under the camera on a surface that the kind goes on.</summary>
    public BuildingPos GetBuildingBornPos(int buildingtype, int dir)
    {
        var places = PlaceTypesOf(buildingtype);
        foreach (var ray in CreateBornRays(buildingtype))
        {
            var tile = GetWorldPosByRay(ray, buildingtype, dir);
            if (places.Contains(GetBuildingPlaceTypeByArea(tile.p_own_area)))
                return tile;
        }

        var camera = CameraManager.Instance.GetWorldCamera().Node;
        return GetWorldPosByRay(new Ray(camera.Position + camera.Forward * BornRayForward, camera.Forward), buildingtype, dir);
    }

    /// <summary>The nearest free tile on a square spiral around the start; the unturned size is tested, as stored rooms expect.</summary>
    public BuildingPos GetAffectPos(BuildingPos pos, int buildingtype, int dir) => GetAffectPos(pos, buildingtype, dir, clearOfPlayer: false);

    // The same, and if asked, neither on the player nor hidden behind them from the camera.
    private BuildingPos GetAffectPos(BuildingPos pos, int buildingtype, int dir, bool clearOfPlayer)
    {
        var (s0, s1, s2) = building_proto.Instance.Find(buildingtype)?.size is [var a, var b, var c, ..] ? (a, b, c) : (0, 0, 0);
        var (x0, y0, area) = (pos.p_posx, pos.p_posy, pos.p_own_area);
        var (x, y, state, ring, failures) = (x0, y0, 1, 0, 0);
        while (failures < MostFailedBornTiles)
        {
            if (x >= 1 && y >= 1)
            {
                if (IsFree(area, x, y, s0, s1, s2) && !(clearOfPlayer && (IsAtPlayer(area, x, y, s0, s1) || IsUnderEditorPanel(area, x, y, s0, s1, s2))))
                    return new(area, x, y);
                failures++;
            }

            switch (state)
            {
                case 1 when x == x0 + ring:
                    (x, state, ring) = (x + 1, 2, ring + 1);
                    break;
                case 1:
                    x++;
                    break;
                case 2 when y == y0 + ring:
                    (x, state) = (x - 1, 3);
                    break;
                case 2:
                    y++;
                    break;
                case 3 when x == x0 - ring:
                    (y, state) = (y - 1, 4);
                    break;
                case 3:
                    x--;
                    break;
                case 4 when y == y0 - ring:
                    (x, state) = (x + 1, 1);
                    break;
                default:
                    y--;
                    break;
            }
        }

        return pos;
    }

    public BuildingPos GetBuildingAffectBornPos(int buildingtype, int dir) => GetAffectPos(GetBuildingBornPos(buildingtype, dir), buildingtype, dir);

    /// <summary>Where a new piece comes down: on free floor in view, neither on the player nor hidden behind them.</summary>
    public BuildingPosAndDir GetNewBuildingPos(int buildingtype)
    {
        const int dir = (int)BuildingDirection.RIGHT;
        var tile = GetAffectPos(GetBuildingBornPos(buildingtype, dir), buildingtype, dir, clearOfPlayer: true);
        return new(tile.p_own_area, tile.p_posx, tile.p_posy, dir);
    }

    // Whether a piece of that footprint on the tile would stand within a body's width of the player's feet, or behind the
    // player on the line from the camera, where the body hides it.
    private bool IsAtPlayer(int area, int x, int y, int s0, int s1)
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return false;

        var middle = ToWorld(area, new Vector3((x + (s0 / 2f)) * GRID_SIZE, 0, (y + (s1 / 2f)) * GRID_SIZE));
        var (feet, eye) = (Flat(player.GetLocation()), Flat(CameraManager.Instance.GetWorldCamera().Node.Position));
        var reach = (MathF.Max(s0, s1) * GRID_SIZE / 2) + BodyRadius;
        var piece = Flat(middle);
        if (Vector2.Distance(piece, feet) < reach)
            return true;

        // Seen from above, the sight line from the eye to the piece passes by the feet; beyond them, the body stands before it.
        var sight = piece - eye;
        var along = Vector2.Dot(feet - eye, sight) / sight.LengthSquared();
        return along is > 0 and < 1 && Vector2.Distance(eye + (sight * along), feet) < reach;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    // Whether a corner of a piece on the tile, at its foot, or the middle of its top would be drawn under the editor's tabs and
    // lists, which come back once it is set down.
    private bool IsUnderEditorPanel(int area, int x, int y, int s0, int s1, int s2)
    {
        if (m_editorUI == null)
            return false;

        var camera = CameraManager.Instance.GetWorldCamera();
        var (left, right, back, front) = (x * GRID_SIZE, (x + s0) * GRID_SIZE, y * GRID_SIZE, (y + s1) * GRID_SIZE);
        var top = new Vector3((left + right) / 2, s2 * GRID_SIZE, (back + front) / 2);
        foreach (var point in (ReadOnlySpan<Vector3>)[new(left, 0, back), new(right, 0, back), new(left, 0, front), new(right, 0, front), top])
        {
            var seen = camera.WorldToViewport(ToWorld(area, point));
            if (seen.Z > 0 && m_editorUI.Covers(new Vector2(seen.X * Screen.Width, seen.Y * Screen.Height)))
                return true;
        }

        return false;
    }

    private bool IsFree(int area, int x, int y, int s0, int s1, int s2)
    {
        for (var i = 0; i < s0; i++)
        {
            for (var j = 0; j < s1; j++)
            {
                for (var k = 0; k < s2; k++)
                {
                    if (!GetGridCellIsCanUseToBuilding(new(area, x + i, y + j, k), null))
                        return false;
                }
            }
        }

        return true;
    }

    private HousePlacePlane? PlaneOf(Collider collider)
    {
        foreach (var plane in m_buildingPlacePoses.Values)
        {
            if (plane.planeCollider.Contains(collider))
                return plane;
        }

        return null;
    }

    private static IReadOnlyList<int> PlaceTypesOf(int buildingtype) =>
        building_proto.Instance.Find(buildingtype) is { } row && building_main_type_proto.Instance.Find(row.own_maintype)?.place_type is { } places
            ? places
            : [];

    private static bool Contains(IReadOnlyList<BuildingVo> records, BuildingVo record)
    {
        foreach (var one in records)
        {
            if (ReferenceEquals(one, record))
                return true;
        }

        return false;
    }

    private Vector3 ToWorld(int area, Vector3 local) => GetBuildingPlacePos(area) is { } frame ? frame.ToWorldPoint(local) : local;

    private Vector3 ToLocal(int area, Vector3 world) => GetBuildingPlacePos(area) is { } frame ? frame.ToLocalPoint(world) : world;

    /// <summary>Rounds up in single precision, so that a tile's own quarter values stay exact.</summary>
    private static int Ceil(float value) => (int)MathF.Ceiling(value * CellsPerUnit);
}
