using System.Globalization;
using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Street;

/// <summary>
/// The houses that stand on the street, each on a plot with its garden beside it: the house faces +z from x = -6 to -0.6,
/// the garden's six beds lie to its right. Walls, roof and door are white in a slot of their own, which the game tints.
/// </summary>
public sealed class StreetHouses : Recipe
{
    public const string Folder = "Prefabs/Building/";

    /// <summary>The beds of the garden, by plot number: the front row first, from the house outwards.</summary>
    public static readonly Vector2[] Beds = [V(1.3f, -1.3f), V(3.1f, -1.3f), V(4.9f, -1.3f), V(1.3f, -3.3f), V(3.1f, -3.3f), V(4.9f, -3.3f)];

    private const float HouseX = -3.3f, DoorWidth = 1.22f, DoorHeight = 2.26f, OpenDoor = -100;

    // The cream face of the sign's board, in metres, and the metres to a unit of the texts written on it.
    private static readonly Vector2 SignFace = new(1.38f, 0.68f);
    private const float SignScale = 0.005f;

    /// <summary>Where the owner's button floats: over the board of the sign by the path, which bears his name.</summary>
    private static readonly Vector3 HeadOverSign = V(-0.6f, 2.35f, 1.6f);
    private const float PathTop = 0.005f;

    /// <summary>Higher than a stride, so that a player walks round a bed rather than over its crop.</summary>
    private const float BedWall = 0.8f;

    /// <summary>
    /// How far out of the rim of a bed the foot of one who walks into it reaches ahead of his body; and where the stepping
    /// stones run between the rows.
    /// </summary>
    private const float BedToe = 0.06f, Path = -2.3f;
    private static readonly Finish Paint = new("paint");

    /// <summary>Window glass that lights up once it is dark, as if someone were at home.</summary>
    private static readonly Finish LitGlass = new("house_glass") { Values = { ["_NightGlow"] = "#FFC870" } };
    private static readonly Tint Limewash = "#EFE7E1", Tiles = "#E6E2DE";

    private sealed record Kind(string Name, float Width, float Height, float Depth, Func<Kind, (Shape Walls, Shape Roof, Shape Trim)> Body);

    private static readonly Kind[] Kinds =
    [
        new("cottage", 5.6f, 3.2f, 5, Cottage),
        new("townhouse", 5.4f, 5.6f, 5, Townhouse),
        new("tower_house", 5.4f, 3.4f, 5, TowerHouse),
    ];

    public override void Plan(BuildPlan plan)
    {
        foreach (var kind in Kinds)
            plan.Add($"{Folder}{kind.Name}/{kind.Name}.prefab", context => Build(context, kind));
    }

    private static SceneObject Build(BuildContext context, Kind kind)
    {
        var (walls, roof, trim) = kind.Body(kind);
        var hinge = V(HouseX - DoorWidth / 2, 0, 0.14f);
        var model = new Model()
            .Add("walls", walls.Move(x: HouseX))
            .Add("roof", roof.Move(x: HouseX))
            .Add("trim", ((trim + Doorway()).Move(x: HouseX) + Garden() + Sign()).Refinish(Finishes.Pane, LitGlass))
            .Add("door", DoorLeaf().Move(HouseX, 0, 0.14f), pivot: hinge)
            .Add("party", Party(kind))
            .Add(
                new ClipBuilder("door_shut", 0.1f),
                new ClipBuilder("door_open", 0.6f).Turn("door", (0, V(0, 0, 0)), (1, V(0, OpenDoor, 0), Ease.Out)),
                new ClipBuilder("door_close", 0.6f).Turn("door", (0, V(0, OpenDoor, 0)), (1, V(0, 0, 0), Ease.InOut)));

        var house = model.ToTemplate(context);
        var marker = house.Add(new HouseBuildingInteractive
        {
            // The plot and the near half of the lane before it, so that the owner coming along the lane sees his button.
            triggerGo = Trigger(house, "around", V(0, 1.5f, 0.7f), V(13.6f, 3, 12.6f)),
            triggerInGo = Trigger(house, "entry", V(HouseX, 1, 0.45f), V(1.3f, 2, 0.5f)),
            triggerDoorGo = Trigger(house, "doorway", V(HouseX, 1, 1.6f), V(3, 2, 3)),
            triggerPlanting = Trigger(house, "garden", V(3.1f, 1, -2.3f), V(6.4f, 2, 4.8f)),
            conflictGo = new SceneObject("conflict", house) { LocalPosition = V(HouseX, 0, 3.2f) },
            HeadPos = new SceneObject("headpos", house) { LocalPosition = HeadOverSign },
            enterAction = "door_open",
            exitAction = "door_close",
            partyShowGo = house.FindDescendant("party"),
        });
        marker.partyShowGo!.Active = false;
        foreach (var part in (string[])["walls", "roof", "door"])
        {
            var renderer = house.FindDescendant(part)!.Get<MeshRenderer>()!;
            marker.ColorParts.Add(new HouseBuildingInteractive.HouseBuildingPart
            {
                PartMeshRender = renderer,
                MaterailIndex = Array.FindIndex(renderer.Materials, material => material?.Name == Paint.Name),
            });
        }

        (marker.houseNumLb, marker.roleNameLb, marker.houseNameLb) = SignLabels(house);
        // The house and its garden fill the left of the screen, beside the panel of the window that chooses houses.
        marker.VirtualCamera = View(house, V(-4.2f, 5, 13.5f), V(-5.2f, 1.9f, -2));
        Solid(house, "solid", V(HouseX, kind.Height / 2, -kind.Depth / 2), V(kind.Width + 2 * Buildings.TrimReach, kind.Height, kind.Depth + 2 * Buildings.TrimReach));
        // The camera comes in past the sign's board and post, as past any post, rather than look through them or climb over them.
        CameraSlight(house, "sign_board", V(-0.6f, 1.45f, 1.6f), V(1.5f, 0.8f, 0.08f));
        CameraSlight(house, "sign_post", V(-0.6f, 0.625f, 1.6f), V(0.12f, 1.25f, 0.12f));
        Plots(house);
        return house;
    }

    private static (Shape, Shape, Shape) Cottage(Kind kind)
    {
        var (width, height, depth, rise) = (kind.Width, kind.Height, kind.Depth, 2.4f);
        var walls = Buildings.WallBox(width, height, depth) + Buildings.Gables(width, depth, rise).Move(0, height, -depth / 2);
        var roof = Buildings.RoofTiles(width, depth, rise, Tiles, Paint).Move(0, height, -depth / 2);
        var trim = Buildings.WallTrim(width, height, depth, White, 1.2f) + Facade.CatWindow().Move(0, height + 0.75f, 0.02f)
            + Facade.DressedWindow(White, Pink).Scale(0.8f).Move(1.75f, 1.2f).Pair()
            + Buildings.Chimney().Move(-1.5f, height + 0.9f, -depth / 2 - 0.8f);
        return (walls.Gradient(Limewash, White).With(Paint), roof, trim);
    }

    private static (Shape, Shape, Shape) Townhouse(Kind kind)
    {
        var (width, height, depth, rise) = (kind.Width, kind.Height, kind.Depth, 2);
        var walls = Buildings.WallBox(width, height, depth) + Buildings.Gables(depth, width - 0.4f, rise).Turn(y: 90).Move(0, height, -depth / 2);
        var roof = Buildings.RoofTiles(depth, width - 0.4f, rise, Tiles, Paint).Turn(y: 90).Move(0, height, -depth / 2);
        var trim = Buildings.WallTrim(width, height, depth, White, 1.2f, 3.8f)
            + Facade.DressedWindow(White, Gold).Scale(0.8f).Move(1.65f, 1.2f).Pair()
            + Facade.DressedWindow(White, Pink).Scale(0.85f).Move(1.4f, 3.9f).Pair()
            + Facade.Window(0.7f, 1).Move(0, 3.9f, 0.02f)
            + Buildings.Chimney().Move(1.6f, height + 0.6f, -depth / 2 - 0.4f);
        return (walls.Gradient(Limewash, White).With(Paint), roof, trim);
    }

    private static (Shape, Shape, Shape) TowerHouse(Kind kind)
    {
        var (width, height, depth, rise) = (kind.Width, kind.Height, kind.Depth, 2.2f);
        const float tower = 1.25f, towerHeight = 5.6f;
        var towerAt = V(-width / 2 + 0.4f, 0, -0.9f);
        var walls = Buildings.WallBox(width, height, depth) + Buildings.Gables(width, depth, rise).Move(0, height, -depth / 2)
            + Cylinder(tower, towerHeight, sides: 16).Move(towerAt);
        var roof = Buildings.RoofTiles(width, depth, rise, Tiles, Paint).Move(0, height, -depth / 2)
            + Buildings.Spire(tower + 0.3f, 2.6f, Tiles, 16, Paint).Move(towerAt + V(0, towerHeight + 0.16f, 0));
        var trim = Buildings.WallTrim(width, height, depth, White, 1.2f) + Facade.CatWindow().Move(0.4f, height + 0.7f, 0.02f)
            + Facade.DressedWindow(White, Violet).Scale(0.8f).Move(1.75f, 1.2f)
            + (Facade.Window(0.55f, 0.9f) + Facade.Window(0.55f, 0.9f).Move(y: 2)).Move(towerAt + V(0, 1.4f, tower))
            + Cylinder(tower + 0.08f, 0.16f, sides: 16).Paint(White).Move(towerAt + V(0, 3.1f, 0));
        return (walls.Gradient(Limewash, White).With(Paint), roof, trim);
    }

    /// <summary>A frame round a dark opening, which shows when the door swings out.</summary>
    private static Shape Doorway() =>
        Extrude(Motifs.Arch(1.5f, 2.4f), 0.12f).Paint(White)
        + Polygon(Motifs.Arch(DoorWidth, DoorHeight)).Paint("#4A3428").Move(z: 0.125f)
        + Box(1.7f, 0.16f, 0.5f).Paint(Stone).Move(0, 0.08f, 0.3f)
        // Its top lies just over the lawn, where the feet stand, as the lane's paving does.
        + Box(1.3f, 0.04f, 3.3f).Paint(Paving).Move(0, PathTop - 0.02f, 2.1f);

    private static Shape DoorLeaf() =>
        (Extrude(Motifs.Arch(DoorWidth, DoorHeight), 0.06f).Gradient("#D2CCC6", White)
            + Motifs.Paw.Scale(0.42f).Paint("#F4F1EE").Move(0, 0.6f, 0.035f)).With(Paint)
        + Glass(Polyline.Oval(0.28f, 0.28f, 10)).Move(0, 1.65f, 0.04f)
        + Sphere(0.07f, 5).Paint(Gold).Move(0.42f, 1.1f, 0.07f);

    private static Shape Glass(Vector2[] outline) => Polygon(outline).Gradient("#D8F1FA", "#8FC8EC");

    /// <summary>Raised beds of soil in a fenced corner, with a path of stepping stones between the rows.</summary>
    private static Shape Garden()
    {
        var bed = Box(1.3f, 0.16f, 1.3f, 0.05f).Paint(Wood).Move(y: 0.08f)
            + Box(1.14f, 0.06f, 1.14f, 0.03f).Paint("#9C6B4A").Move(y: 0.15f)
            + Sphere(0.05f, 4).Paint("#845A3E").Move(0.3f, 0.19f, 0.2f).Ring(5);
        var beds = Shape.Merge(Beds.Select(at => bed.Move(at.X, 0, at.Y)));
        var stones = Shape.Merge(Enumerable.Range(0, 4).Select(i => Cylinder(0.28f, 0.04f, sides: 8).Paint(Stone).Move(0.4f + i * 1.8f, 0, Path)));
        var fence = Furniture.Fence.Look;
        var fences = Shape.Merge(Enumerable.Range(0, 3).Select(i => fence.Move(1 + i * 2, 0, -4.6f)))
            + Shape.Merge(Enumerable.Range(0, 2).Select(i => fence.Turn(y: 90).Move(6.3f, 0, -3.6f + i * 2)));
        var flowers = Plants.Posy(Pink).Scale(0.7f).Move(6, 0, -0.3f) + Plants.Posy(Gold).Scale(0.6f).Move(0.2f, 0, -4.2f);
        return beds + stones + fences + flowers;
    }

    /// <summary>A board on a post by the path, which the game writes the number and names on.</summary>
    private static Shape Sign() =>
        Cylinder(0.06f, 1.25f, sides: 6).Paint(Wood).Move(-0.6f, 0, 1.6f)
        + Box(1.5f, 0.8f, 0.08f, 0.03f).Paint(Wood).Move(-0.6f, 1.45f, 1.6f)
        + Box(SignFace.X, SignFace.Y, 0.02f).Paint(Cream).Move(-0.6f, 1.45f, 1.645f);

    private static (Label, Label, Label) SignLabels(SceneObject house)
    {
        // Turned about, so that the text reads the right way round from the lane.
        var sign = new SceneObject("sign", house)
        {
            LocalPosition = V(-0.6f, 1.45f, 1.66f),
            LocalEuler = V(0, 180, 0),
            LocalScale = new(SignScale),
        };
        sign.Add<Panel>();

        // The board's cream face, which the name plates keep off as they do off the texts written on it.
        sign.Add(new Widget { Size = SignFace / SignScale });
        return (Text("houseNum", 56, 36), Text("roleName", 30, -20), Text("houseName", 24, -52));

        Label Text(string name, int size, float y) => new SceneObject(name, sign) { LocalPosition = V(0, y, 0) }
            .Add(new Label { FontSize = size, Size = new(260, 0), Color = Color.FromRgb(0x5B4034) });
    }

    /// <summary>Bunting along the eaves and a bunch of balloons at the path, shown while a party is on.</summary>
    private static Shape Party(Kind kind) =>
        Furniture.Bunting(V(HouseX - kind.Width / 2, kind.Height - 0.3f, 0.3f), V(HouseX + kind.Width / 2, kind.Height - 0.3f, 0.3f))
        + Furniture.Balloons.Look.Move(0.2f, 0, 1.8f);

    private static Collider Trigger(SceneObject house, string name, Vector3 centre, Vector3 size) =>
        new SceneObject(name, house) { LocalPosition = centre }.Add(new BoxCollider { Size = size, IsTrigger = true });

    private static void Solid(SceneObject parent, string name, Vector3 centre, Vector3 size) =>
        new SceneObject(name, parent) { LocalPosition = centre }.Add(new BoxCollider { Size = size });

    /// <summary>A box that only the camera meets, which it passes on its way out and never stands in.</summary>
    private static void CameraSlight(SceneObject parent, string name, Vector3 centre, Vector3 size) =>
        new SceneObject(name, parent) { LocalPosition = centre, Layer = Layers.CameraSlight }.Add(new BoxCollider { Size = size });

    private static Camera View(SceneObject house, Vector3 from, Vector3 to) => new SceneObject("view", house)
    {
        LocalPosition = from,
        LocalRotation = Quaternion.Look(to - from),
    }.Add(new Camera { Enabled = false, FieldOfView = 50 });

    /// <summary>Each bed's place, with the point over it for its label and the spot to stand on to tend it.</summary>
    private static void Plots(SceneObject house)
    {
        var plant = new SceneObject("plant", house);
        foreach (var (index, at) in Beds.Index())
        {
            var plot = new SceneObject("pos_" + (index + 1).ToString(CultureInfo.InvariantCulture), plant) { LocalPosition = V(at.X, 0.18f, at.Y) };
            new SceneObject("icon", plot) { LocalPosition = V(0, 0.9f, 0) };
            // Deep enough before and behind the bed to take in one who stands to tend it there though his walk up to it
            // stopped a stride short, as a walk does within its stopping distance, and farther on a busy machine.
            new SceneObject("trigger", plot) { LocalPosition = V(0, 0.8f, 0) }.Add(new BoxCollider { Size = V(1.5f, 1.6f, 1.9f), IsTrigger = true });
            // A stride's toe wider than drawn but on the side of the stones between the rows, which stay as wide as a body.
            // Nor on the side of the house by the beds nearest it, where the way from before the house to the stones runs.
            var path = MathF.Sign(Path - at.Y);
            var byHouse = at.X == Beds.Min(bed => bed.X) ? 1 : 0;
            Solid(plot, "bed", V(byHouse * BedToe / 2, BedWall / 2 - plot.LocalPosition.Y, -path * BedToe / 2), V(1.3f + BedToe * (2 - byHouse), BedWall, 1.3f + BedToe));
        }
    }
}
