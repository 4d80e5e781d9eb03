using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Home;

/// <summary>
/// What every piece of furniture has: a body that takes the piece's colour, trim that keeps its own, a point for the
/// editor's buttons, and a box that touch and feet meet. Floor pieces stand on y = 0 centred on their footprint; wall
/// pieces are laid in the wall's frame, with y out of the wall and z up it.
/// </summary>
internal static class FurnitureParts
{
    public const string Folder = "Prefabs/Item/Furniture/";

    /// <summary>Paint for the part that is dyed: the dye multiplies it, so it stays light.</summary>
    public static readonly Tint Dye = "#FFFFFF", DyeShade = "#E4DDD6";

    public static readonly Tint Cream = "#FFF8EC", Ink = "#5B4034", Wood = "#D9A46F", DarkWood = "#A5754F", Gold = "#FFCB45",
        Leaf = "#6DB866", Lime = "#B2DE78", Terracotta = "#EDAE8C", Sky = "#7FB2E5", Coral = "#F08A7B", Mint = "#DDF5D6", Glass = "#FFF1C2";

    /// <summary>Higher than a character steps up, by its radius, so that the rounded foot of its body meets the box in full.</summary>
    private const float LeastSolidHeight = 0.8f;

    /// <summary>Turns a shape built standing up and facing +z so that it hangs on a wall: up becomes z, front becomes y.</summary>
    private static readonly Matrix4x4 OntoWall = new(-1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1);

    public static string PathOf(string name) => Folder + name + ".prefab";

    public static Shape Dyed(this Shape shape) => shape.Gradient(DyeShade, Dye);

    public static Shape OnWall(this Shape shape) => shape.Transform(OntoWall);

    /// <summary>
    /// A floor piece: the body and trim, a head point above it, and a solid box of its size, widened to whatever is drawn out
    /// beyond that, such as a lamp's shade over its stand, so that a head stops at the shade and not inside it. One that lies
    /// underfoot, such as a rug, is walked over: its box is only as high as the piece itself, for touch alone, so that a tap
    /// on whatever stands behind it is not taken by it.
    /// </summary>
    public static SceneObject Standing(BuildContext context, Shape body, Shape trim, Vector3 size, Action<Model>? marks = null, bool dyed = true,
        bool underfoot = false)
    {
        var model = new Model().Add("body", body);
        if (trim.TriangleCount > 0)
            model.Add("trim", trim);
        model.Mark("HeadPos", V(0, size.Y + 0.15f, 0));
        marks?.Invoke(model);
        var piece = model.ToTemplate(context);
        // A low piece, such as a cat bed, still stands in the way higher than a stride, so that feet go round it, not over it.
        var solid = underfoot ? size : size with { Y = MathF.Max(size.Y, LeastSolidHeight) };
        var (low, high) = (V(-solid.X / 2, 0, -solid.Z / 2), V(solid.X / 2, solid.Y, solid.Z / 2));
        if (!underfoot)
        {
            var drawn = trim.TriangleCount > 0 ? body + trim : body;
            (low, high) = (Vector3.Min(low, drawn.Min with { Y = 0 }), Vector3.Max(high, drawn.Max with { Y = 0 }));
        }

        piece.Add(new BoxCollider { Center = (low + high) / 2, Size = high - low, IsTrigger = underfoot });
        piece.GetOrAdd<Animator>();
        return dyed ? Dyeable(piece) : piece;
    }

    /// <summary>A wall piece, built upright and facing +z, then hung: its box stands out of the wall by its depth.</summary>
    public static SceneObject Hanging(BuildContext context, Shape body, Shape trim, Vector3 size)
    {
        var model = new Model().Add("body", body.OnWall());
        if (trim.TriangleCount > 0)
            model.Add("trim", trim.OnWall());
        model.Mark("HeadPos", V(0, size.Z, size.Y / 2 + 0.15f));
        var piece = model.ToTemplate(context);
        piece.Add(new BoxCollider { Center = V(0, size.Z / 2, 0), Size = V(size.X, size.Z, size.Y) });
        return Dyeable(piece);
    }

    private static SceneObject Dyeable(SceneObject piece)
    {
        piece.GetOrAdd<Animator>();
        piece.Add(new FurnitureInteractive { ColorParts = [new() { PartMeshRender = piece.FindDescendant("body")!.Get<MeshRenderer>(), MaterailIndex = 0 }] });
        return piece;
    }

    /// <summary>Seats for a player, or a cat, on marked nodes; each gets up at an offset from its seat on the floor.</summary>
    public static void Seats(SceneObject piece, Vector3 getUp, bool forCats, params string[] actions)
    {
        piece.Add(new BuildingInteractive
        {
            fromtype = BuildingInteractive.BuildingFromType.FURNITYRE,
            interactiveType = forCats ? BuildingInteractive.BuildingInteractiveType.ALL : BuildingInteractive.BuildingInteractiveType.ROLE,
            interactivePoses = [.. actions.Select((action, i) =>
            {
                var seat = piece.FindDescendant(Rides.RideParts.SeatName(i))!;
                return Rides.RideParts.Seat(piece, i, action, seat.LocalPosition with { Y = 0 } + getUp, 0.75f, V(seat.LocalPosition.X, 1.5f, 0));
            })],
        });
    }

    /// <summary>A soft box standing on the floor.</summary>
    public static Shape Block(float width, float height, float depth, float bevel = 0.03f, float y = 0) =>
        Box(width, height, depth, bevel, 2).Move(y: y + height / 2);

    public static Shape Leg(float x, float z, float height, float radius = 0.025f) => Cylinder(radius, height, 0.008f, 8).Move(x, 0, z);

    /// <summary>Four legs under the corners of a top.</summary>
    public static Shape Legs(float halfWidth, float halfDepth, float height, float radius = 0.025f) =>
        Leg(halfWidth, halfDepth, height, radius) + Leg(-halfWidth, halfDepth, height, radius) + Leg(halfWidth, -halfDepth, height, radius)
        + Leg(-halfWidth, -halfDepth, height, radius);
}
