using Purrlieu.Content.Kits;
using static Purrlieu.Content.Home.FurnitureParts;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Home;

/// <summary>What hangs on a wall: a painting of a cat on a hill, a clock and a shelf with a plant.</summary>
public sealed class WallPieces : Recipe
{
    /// <summary>The painting's canvas, within its frame's opening of 0.82 by 0.56 m, centred.</summary>
    public const float CanvasWidth = 0.82f, CanvasHeight = 0.56f;

    public override void Plan(BuildPlan plan)
    {
        plan.Add(PathOf("painting"), context =>
        {
            var frame = Box(0.96f, 0.7f, 0.05f, 0.02f, 2).Move(z: 0.025f);
            return Hanging(context, frame.Dyed(), Picture(), V(1, 0.75f, 0.1f));
        });

        plan.Add(PathOf("wall_clock"), context =>
        {
            var rim = Cylinder(0.22f, 0.06f, 0.02f, 24).Turn(x: 90);
            var face = Cylinder(0.19f, 0.01f, 0, 24).Turn(x: 90).Move(z: 0.05f).Paint(Cream);
            var hands = (Box(0.02f, 0.13f, 0.01f).Move(0, 0.06f, 0.065f) + Box(0.1f, 0.02f, 0.01f).Move(0.045f, 0, 0.065f)).Paint(Ink);
            var ticks = Shape.Merge(Enumerable.Range(0, 4).Select(i => Sphere(0.014f, 6).Move(0, 0.15f, 0.062f).Turn(z: i * 90))).Paint(Ink);
            return Hanging(context, rim.Dyed(), face + hands + ticks, V(0.5f, 0.5f, 0.1f));
        });

        plan.Add(PathOf("wall_shelf"), context =>
        {
            var board = Box(0.96f, 0.04f, 0.2f, 0.015f).Move(0, -0.06f, 0.1f);
            var brackets = (Box(0.03f, 0.1f, 0.12f, 0.01f).Move(0.36f, -0.11f, 0.06f)).Pair().Paint(DarkWood);
            var things = Cylinder(0.04f, 0.07f, 0.01f, 12).Move(-0.25f, -0.04f, 0.1f).Paint(Terracotta)
                + Ellipsoid(0.05f, 0.04f, 0.05f, 10, 3).Move(-0.25f, 0.05f, 0.1f).Paint(Leaf)
                + Box(0.05f, 0.12f, 0.1f, 0.01f).Move(0.12f, 0.02f, 0.1f).Paint(Coral) + Box(0.05f, 0.1f, 0.1f, 0.01f).Move(0.18f, 0.01f, 0.1f).Paint(Sky);
            return Hanging(context, board.Dyed(), brackets + things, V(1, 0.25f, 0.22f));
        });
    }

    /// <summary>
    /// What the painting shows, on its canvas: a sky, a sun, and a green hill with a cat on it. The hill is the top of a wide
    /// rise that the canvas's edges cut off.
    /// </summary>
    public static Shape Picture()
    {
        var (left, right, bottom) = (-CanvasWidth / 2, CanvasWidth / 2, -CanvasHeight / 2);
        var sky = Box(CanvasWidth, CanvasHeight, 0.01f).Move(0, 0, 0.055f).Gradient("#FFF1DC", "#8CCBFF");
        Vector2[] rise = [.. Enumerable.Range(0, 17).Select(i => float.Lerp(left, right, i / 16f))
            .Select(x => V(x, MathF.Max(bottom, -0.25f + 0.2f * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((x - 0.05f) / 0.5f, 2)))))), V(right, bottom), V(left, bottom)];
        var hill = Polygon(rise).Move(z: 0.062f).Paint("#9ED27A");
        var cat = (Patch(0.07f, 0.06f, 10, 1).Move(0.05f, -0.1f, 0.065f) + Patch(0.045f, 0.045f, 10, 1).Move(0.1f, -0.04f, 0.066f)).Paint(Ink);
        var sun = Patch(0.06f, 0.06f, 12, 1).Move(-0.26f, 0.14f, 0.064f).Paint(Gold);
        return sky + hill + cat + sun;
    }
}
