/*
 * Builds the room that furniture tests run in and gives them helpers to fill and read it. The
 * constructor adds table rows, then models and prefabs under the numbers those rows name, then a
 * room template with its surfaces, and enters the map last, when these are in place. A test calls
 * Show with records made by Piece and reads the result through Room, Placed and Walls. The room
 * manager is reached through a static Instance, so Dispose leaves the room before the base class
 * cleans up.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using World;
using static Module.BaseSingleModel;

namespace Purrlieu.Game.Tests.House;

/// <summary>
/// A home of one room: a floor 4 m by 3 m whose grid starts at (-2, 0, -1.5), with a hole in its middle row, and a back wall
/// whose grid stands up it. Its kinds are a bench 2 × 1 tiles, a lamp, a painting for the wall and an armchair with a seat.
/// </summary>
public abstract class FurnitureTest : WorldTest
{
    /// <summary>
    /// Floor and Wall are the surfaces' place ids. The kinds and colours repeat the string ids of
    /// the rows below, so the two must change together.
    /// </summary>
    protected const int Floor = 1, Wall = 2, Bench = 11, Lamp = 12, Painting = 13, Armchair = 14, Cream = 1, Rose = 2;
    private const int BenchModel = 701, LampModel = 702, PaintingModel = 703, ArmchairModel = 704;

    protected FurnitureTest()
    {
        (Global.eventcenterMgr, Global.houseMgr, Global.buildingRoomMgr) = (EventCenterManager.Instance, HouseManager.Instance, BuildingRoomManager.Instance);
        Global.buildingRoomCityMgr = BuildingRoomCityManager.Instance;
        // A piece's own_maintype leads to a main type row, whose place_type must match a surface's
        // placeType: the painting, 13, has main type 2, which allows place type 2, the wall. The
        // first two numbers of size are the footprint in cells.
        TestTables.Add(
            new map_protoItem { id = "10030", maptype = (int)SceneDefine.SceneMapType.PLAYER_ROOM },
            new building_main_type_protoItem { id = "1", place_type = [1] },
            new building_main_type_protoItem { id = "2", place_type = [2] },
            new building_protoItem { id = "11", own_maintype = 1, size = [2, 1, 1], price = 5, default_color = Cream, modelid = BenchModel },
            new building_protoItem { id = "12", own_maintype = 1, size = [1, 1, 3], price = 8, default_color = Cream, modelid = LampModel },
            new building_protoItem { id = "13", own_maintype = 2, size = [2, 2, 1], price = 3, default_color = Cream, modelid = PaintingModel },
            new building_protoItem { id = "14", own_maintype = 1, size = [2, 2, 2], price = 9, default_color = Cream, modelid = ArmchairModel },
            new house_color_protoItem { id = "1", color = [255, 243, 224] },
            new house_color_protoItem { id = "2", color = [240, 138, 123] });
        foreach (var model in new[] { BenchModel, LampModel, PaintingModel })
            Piece(model);
        // The armchair's extra nodes must exist before the component below can point to them, so
        // it is built outside the loop.
        var chair = Piece(ArmchairModel, "seat", "button", "stand", "trigger");
        chair.Add(new BuildingInteractive
        {
            fromtype = BuildingInteractive.BuildingFromType.FURNITYRE,
            interactivePoses =
            [
                new()
                {
                    roleRootNode = chair.Find("seat"), headNode = chair.Find("button"), standonNode = chair.Find("stand"),
                    triggerGo = chair.Find("trigger")!.Add(new SphereCollider { Radius = 1, IsTrigger = true }),
                },
            ],
        });

        TestAssets.AddTemplate("Prefabs/Item/Building/BuildingBase.prefab",
            "Grid", "RimArea", "Area", "ArrowRoot/ArrowXMinus", "ArrowRoot/ArrowXPlus", "ArrowRoot/ArrowZPlus", "ArrowRoot/ArrowZMinus");
        foreach (var head in new[] { "BuildingRoomChooseActionHead", "BuildingRoomMoveHead" })
            TestAssets.AddTemplate($"Prefabs/UI/Head/{head}.prefab");
        TestAssets.AddTemplate("Prefabs/UI/BuildingRoom/BuildingRoomEditorUI.prefab");
        Global.loader = new SceneObject("entry").Add<WWWLoader>();

        var template = SceneObject.CreateTemplate("home");
        new SceneObject("buildingpos", template);
        // Corners are in metres from the grid's start. With cells of 0.25 m, the hole from 1.5 to
        // 2.5 by 1 to 1.5 takes out columns 6 to 9 in rows 4 and 5.
        Plane(template, Floor, 1, new(-2, 0, -1.5f), Vector3.Zero, new(4, 0.02f, 3), [new(0, 0), new(4, 0), new(4, 3), new(0, 3)],
            [new(1.5f, 1), new(2.5f, 1), new(2.5f, 1.5f), new(1.5f, 1.5f)]);
        // Turning the start by -90 degrees about x points its local z upwards, so rows climb the
        // wall. The outline is 2 m high, which gives 8 rows, though the box is 3 m tall.
        Plane(template, Wall, 2, new(-2, 0, 1.5f), new(-90, 0, 0), new(4, 3, 0.02f), [new(0, 0), new(4, 0), new(4, 2), new(0, 2)], []);
        var walls = new SceneObject("walls", template).Add(new MeshRenderer { Materials = [NewMaterial(0)] });
        new SceneObject("home", template).Add(new HouseRoom { roomId = 1, WallPart = new() { PartMeshRender = walls, MaterailIndex = 0 } });
        TestTables.Add(
            new building_special_group_protoItem { id = "2", place_type = 2 },
            new building_special_protoItem { id = "201", groupid = 2, res_path = "wall_peach", price = 100 },
            new building_special_protoItem { id = "202", groupid = 2, res_path = "wall_stripes", price = 150 });
        (Peach, Stripes) = (NewMaterial(1), NewMaterial(2));
        TestAssets.Add("Prefabs/Item/BuildingRoom/wall_peach.mat", Peach);
        TestAssets.Add("Prefabs/Item/BuildingRoom/wall_stripes.mat", Stripes);
        // The number 10030 has to agree in three places: the map row that marks a player's room,
        // this scene and the current map id.
        SceneManager.Instance.p_activeScene = new BaseScene(10030) { p_templateGo = template.Copy() };
        EnterMap(10030);
        Enter();
    }

    protected Material Peach { get; }

    protected Material Stripes { get; }

    protected static BuildingRoomCityManager Room => BuildingRoomCityManager.Instance;

    /// <summary>Fills the room with these pieces and builds it, as entering its map does.</summary>
    protected static void Show(params building[] pieces)
    {
        // The message brings the records, so it has to come before showBuildings, which makes the
        // pieces from them.
        Receive(new building_room_init_s2c(Me, pieces, [], 0, 0, 0, 0));
        Room.showBuildings(() => { }, null);
        Settle();
    }

    /// <summary>
    /// Direction 1 faces right, so a bench at (2, 2) covers (2, 2) and (3, 2).
    /// </summary>
    protected static building Piece(long id, int type, short x, short y, byte dir = 1, byte area = Floor, int color = 0) =>
        new(id, (ushort)type, area, x, y, dir, color, 0);

    protected static Building Placed(long id) => Room.GetBuilding(id)!;

    protected static MeshRenderer Walls => SceneManager.Instance.p_templateRoot!.Find("walls")!.Get<MeshRenderer>()!;

    public override void Dispose()
    {
        Room.onLeaveBuildingRoom();
        base.Dispose();
    }

    private static SceneObject Piece(int model, params string[] nodes)
    {
        var piece = AddModel(model, SingleModelType.FURNITURE, ["body", .. nodes]);
        piece.Add(new BoxCollider { Center = new(0, 0.25f, 0), Size = new(0.4f, 0.5f, 0.2f) });
        TestAssets.Add($"Prefabs/Item/Furniture/m{model}/normal.controller", new AnimatorController());
        piece.Add<Animator>();
        return piece;
    }

    /// <summary>
    /// Hangs one surface's start, hit box, outline and hole under a node. The third corner of the
    /// outline must be the one opposite the start, because half its Y centres the box.
    /// </summary>
    private static void Plane(SceneObject template, int id, int type, Vector3 start, Vector3 turn, Vector3 size, Vector2[] outline, Vector2[] hole)
    {
        var node = new SceneObject($"plane{id}", template);
        var origin = new SceneObject("start", node) { Position = start, Euler = turn };
        var hit = new SceneObject("hit", node) { Layer = Layers.Named(LayerDefine.ROOM_PLANE) };
        // On the floor this comes to the start plus (2, 0, 1.5), the world's origin. On the wall
        // the turned start makes it (0, 1, 1.5).
        hit.Position = origin.ToWorldPoint(new Vector3(size.X / 2, 0, outline[2].Y / 2));
        hit.Add(new BoxCollider { Size = size, IsTrigger = true });
        node.Add(new HousePlacePlane
        {
            placeId = id,
            placeType = type,
            placestartPos = origin,
            polyPoints = [.. outline.Select(corner => Corner(origin, corner))],
            UnValidArea = hole.Length > 0 ? [new() { AreapolyPoints = [.. hole.Select(corner => Corner(origin, corner))] }] : [],
            planeCollider = [hit.Get<BoxCollider>()!],
        });
    }

    /// <summary>
    /// An outline's Y goes into local z, which is depth on the floor and height on the wall.
    /// </summary>
    private static SceneObject Corner(SceneObject origin, Vector2 at) => new("corner", origin) { LocalPosition = new(at.X, 0, at.Y) };

    /// <summary>
    /// Sets the current map through a private field found by name. If that name changes, GetField
    /// returns null and this throws.
    /// </summary>
    private static void EnterMap(int mapId) =>
        typeof(SceneManager).GetField("m_sceneId", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(SceneManager.Instance, mapId);
}
