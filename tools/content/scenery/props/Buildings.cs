using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>Shops and cottages. Their front wall lies in z = 0.</summary>
public static class Buildings
{
    private const float ShopWidth = 5.8f, ShopDepth = 6, TileRepeat = 1.7f;

    /// <summary>
    /// How far what dresses the walls stands out of them, the plinth, the corners, the band and the windows, all of which is
    /// as solid as the walls, lest a face or a foot go into it.
    /// </summary>
    public const float TrimReach = 0.1f;

    /// <summary>The shop's name board over its awning, and where its middle stands.</summary>
    private const float BoardWidth = 3.9f, BoardHeight = 0.82f;
    private static readonly Vector3 BoardAt = new(0, 3.55f, 0.42f);

    /// <summary>Where a shop's awning hangs from, how far it falls and how far out it reaches.</summary>
    private static readonly (float Top, float Drop, float Reach) Awning = (3.15f, Facade.AwningDrop, Facade.AwningReach);

    /// <summary>A two-storey shop; a gabled one turns its gable to the street, the others have a pair of ears on the ridge.</summary>
    public static Prop Shop(string name, Tint walls, Tint roof, Tint trim, Shape wares, bool isGabled)
    {
        var (height, rise) = isGabled ? (5.7f, 2.3f) : (5.6f, 2f);
        var top = isGabled
            ? Roof(ShopWidth, ShopDepth, rise, walls, roof)
            : Roof(ShopDepth, ShopWidth - 0.5f, rise, walls, roof).Turn(y: 90) + Ear(roof).Move(1.7f, rise - 0.1f).Pair();
        var front = Facade.Door(trim).Move(x: 1.7f) + Facade.ShopWindow(2.7f, trim, wares).Move(-0.95f, 0.85f)
            + Facade.Awning(ShopWidth - 0.3f, trim).Move(y: Awning.Top)
            + Facade.DressedWindow(roof, isGabled ? Pink : Gold).Scale(0.9f).Move(1.5f, 4.3f).Pair();
        var look = Walls(ShopWidth, height, ShopDepth, walls, trim, 1.2f, 3.8f) + front
            + (top + Chimney().Move(1.5f, 0.9f, -1.2f)).Move(0, height, -ShopDepth / 2);

        // The name and the emblem are how a shop is found across the plaza, so they stay whole from afar.
        var marks = Motifs.Board(name, BoardWidth, BoardHeight, trim).Move(0, BoardAt.Y, BoardAt.Z)
            + (isGabled ? Facade.CatWindow().Move(0, height + 0.8f, 0) : Shape.Empty);
        return new(name.ToLowerInvariant(), look + marks,
            Solid.Block(ShopWidth + 2 * TrimReach, height + rise, ShopDepth + 0.5f + TrimReach, z: (0.5f - ShopDepth - TrimReach) / 2))
        {
            IsBulky = true,
            Distant = look.WithoutDetails(Grounds.DetailSize) + marks,
            // The awning over the way before the shop, which the camera passes over or under but never stands in.
            CameraSlights = [new(V(0, Awning.Top - Awning.Drop / 2, Awning.Reach / 2), V(ShopWidth - 0.3f, Awning.Drop, Awning.Reach))],
            Signs = [Motifs.BoardSign(name, BoardWidth, BoardHeight).Move(0, BoardAt.Y, BoardAt.Z)],
        };
    }

    public static Prop Cottage(Tint walls, Tint roof, Tint trim)
    {
        const float width = 5.6f, height = 3.2f, depth = 5, rise = 2.4f;
        var top = Roof(width, depth, rise, walls, roof) + Chimney().Move(-1.5f, 0.9f, -0.8f);
        var front = Facade.Door(trim) + Facade.DressedWindow(trim, Pink).Scale(0.8f).Move(1.75f, 1.2f).Pair();
        var look = Walls(width, height, depth, walls, trim, 1.2f) + front + top.Move(0, height, -depth / 2);
        var emblem = Facade.CatWindow().Move(0, height + 0.75f, 0);
        return new("cottage", look + emblem, Solid.Block(width + 2 * TrimReach, height + rise, depth + 0.3f + TrimReach, z: (0.3f - depth - TrimReach) / 2))
        {
            IsBulky = true,
            Distant = look.WithoutDetails(Grounds.DetailSize) + emblem,
        };
    }

    public static Prop BeachHut(Tint colour)
    {
        const float width = 2.4f, height = 2.4f;
        var boards = Box(width / 6, height, width).Repeat(6, (board, i) =>
            board.Paint(i % 2 == 0 ? colour : White).Move(x: (i - 2.5f) * width / 6));
        var look = boards.Move(y: height / 2) + Roof(width, width, 0.9f, White, colour).Move(y: height)
            + Facade.Door(colour).Scale(0.85f).Move(z: width / 2);
        return new("beach hut", look.Move(z: -width / 2), Solid.Block(width, 3.3f, width, z: -width / 2), Facade.DoorSolid(0, 0.85f))
        {
            IsBulky = true,
        };
    }

    /// <summary>A tiled roof with its gables, centred on top of walls; the ridge runs along z.</summary>
    public static Shape Roof(float width, float depth, float rise, Tint gables, Tint tiles) =>
        Gables(width, depth, rise).Paint(gables) + RoofTiles(width, depth, rise, tiles);

    /// <summary>The triangles of wall under a roof, standing on y = 0.</summary>
    public static Shape Gables(float width, float depth, float rise) =>
        Extrude([V(-width / 2, 0), V(width / 2, 0), V(0, rise)], depth, crease: 0);

    /// <summary>
    /// Just the two tiled slopes, their eaves and the ridge of <see cref="Roof"/>. The eaves are white, but for a roof of a
    /// finish of its own, as one that the game paints, whose eaves take the finish with the slopes: a roof seen from its gable
    /// end shows little more than its eaves, which must then read as the roof.
    /// </summary>
    public static Shape RoofTiles(float width, float depth, float rise, Tint tiles, Finish? finish = null)
    {
        const float eaves = 0.4f;
        var slope = V(width / 2, rise).Length() + eaves;
        var pitch = float.RadiansToDegrees(MathF.Atan2(rise, width / 2));
        var boards = finish == null
            ? Box(slope, 0.24f, 0.14f).Paint(White)
            : Box(slope, PaintedEaves, 0.14f).Paint(tiles).With(finish);
        var side = Box(slope, 0.16f, depth + eaves * 2).Move(x: slope / 2)
            .Paint(point => tiles.Lighter(0.2f - 0.2f * point.X / slope))
                .MapUv(point => V(point.Z, -point.X) / TileRepeat).With(finish ?? Finishes.RoofTiles)
            + boards.Row(2, V(0, 0, depth + eaves * 2)).Move(slope / 2, -0.07f);
        var ridge = Capsule(V(0, 0, -depth / 2 - eaves), V(0, 0, depth / 2 + eaves), 0.19f, 6).Paint(tiles.Darker(0.1f));
        if (finish != null)
            ridge = ridge.With(finish);
        return (side.Turn(z: -pitch).Pair() + ridge).Move(y: rise + 0.08f);
    }

    // In metres: how deep the eaves of a painted roof stand at its gable ends, deeper than white ones, to show its colour.
    private const float PaintedEaves = 0.4f;

    /// <summary>A pointed roof of tiles for a tower, standing on y = 0.</summary>
    public static Shape Spire(float radius, float height, Tint tiles, int sides = 12, Finish? finish = null) =>
        Lathe([V(radius, 0), V(radius * 0.5f, height * 0.38f), V(0.04f, height)], sides).Gradient(tiles, tiles.Lighter())
            .MapVertices(vertex => vertex with { Uv = vertex.Uv * V(MathF.Round(radius * 3), (height + radius / 2) / TileRepeat) })
            .With(finish ?? Finishes.RoofTiles)
        + Cylinder(radius, 0.16f, sides: sides).Paint(White).Move(y: -0.16f) + Sphere(0.2f, 6).Paint(Gold).Move(y: height);

    /// <summary>Walls on a plinth, with windows at some heights in the sides and the back.</summary>
    private static Shape Walls(float width, float height, float depth, Tint colour, Tint trim, params float[] sills) =>
        WallBox(width, height, depth).Gradient(colour.Towards(Terracotta, 0.15f), colour) + WallTrim(width, height, depth, trim, sills);

    /// <summary>The block of the walls alone, its front in z = 0.</summary>
    public static Shape WallBox(float width, float height, float depth) => Box(width, height, depth).Move(0, height / 2, -depth / 2);

    /// <summary>What dresses <see cref="WallBox"/>: plinth, corners, a band, and windows in the sides and the back.</summary>
    public static Shape WallTrim(float width, float height, float depth, Tint trim, params float[] sills)
    {
        var windows = Shape.Merge(sills.Select(sill => Facade.ShutteredWindow(trim).Row(2, V(2.4f, 0, 0)).Move(y: sill)));
        var dressing = Box(width + 0.12f, 1, depth + 0.12f).Paint(Stone).Move(y: 0.1f)
            + Box(0.3f, height, 0.3f).Paint(White).Row(2, V(0, 0, depth - 0.14f)).Move(width / 2 - 0.07f, height / 2).Pair()
            + Box(width + 0.1f, 0.18f, depth + 0.1f).Paint(White).Move(y: 3.1f)
            + windows.Move(z: width / 2).Turn(y: 90).Pair() + windows.Move(z: depth / 2).Turn(y: 180);
        return dressing.Move(z: -depth / 2);
    }

    public static Shape Chimney() =>
        Box(0.7f, 1.8f, 0.7f).Paint(Terracotta).Move(y: 0.8f) + Box(0.9f, 0.2f, 0.9f).Paint(White).Move(y: 1.75f)
        + Cone(0.2f, 0.4f, 0.16f, 6).Paint(Coral).Move(y: 1.85f);

    private static Shape Ear(Tint fur)
    {
        Vector2[] outline = [V(-0.85f, 0), V(0.75f, 0), V(0.6f, 0.8f), V(0.35f, 1.4f), V(0.15f, 1.4f), V(-0.4f, 0.8f)];
        return Extrude(outline, 0.5f, 0.1f).Paint(fur) + Polygon(outline).Scale(0.55f).Paint(Blush).Move(0.04f, 0.3f, 0.27f);
    }
}
