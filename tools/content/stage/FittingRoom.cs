/*
 * Builds two prefabs that share one origin: the turntable, and the room around it as a shell and
 * its furnishings. Floor, Wall, Window and Furnishings work in the room's own axes, with the floor
 * at y = 0, and pass through Staged once to reach the stage's. The turntable skips Staged and is
 * only lowered by its own height, so its top comes to y = 0, where a figure stands, and its foot
 * meets the lowered floor.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Stage;

/// <summary>The sunny room in which roles and pets are dressed, and the turntable that they stand on.</summary>
public sealed class FittingRoom : Recipe
{
    private const string Folder = "Prefabs/UI/3DModelCamera/";
    private const float TurntableHeight = 0.12f;
    /// <summary>
    /// Width is also built into the counts below: 30 planks 0.4 apart, 40 stripes of 0.3 and 20
    /// panels 0.6 apart each come to 12, so they must change together.
    /// </summary>
    private const float WallZ = -2.2f, Width = 12, WallHeight = 3.2f, PanelHeight = 0.8f;

    // Seen from the stage's camera, this is right behind the figure.
    private const float WindowX = -0.39f, WindowWidth = 1.7f, WindowHeight = 1.95f, SillHeight = 0.5f;

    private static readonly Tint FootShade = "#CDBFD9";

    public override void Plan(BuildPlan plan)
    {
        plan.Add(Folder + "Turntable.prefab", context => new Model().Add("turntable", Turntable().Move(y: -TurntableHeight)).ToTemplate(context));
        plan.Add(Folder + "FittingRoom.prefab", context => new Model()
            .Add("shell", Staged(Floor() + (Wall() + Window().Move(WindowX, SillHeight, 0.07f)).Move(z: WallZ)))
            .Add("furnishings", Staged(Furnishings()))
            .ToTemplate(context));
    }

    /// <summary>The room is drawn up with x to the viewer's right and z towards the viewer; the camera looks along +z.</summary>
    private static Shape Staged(Shape shape) => shape.Scale(z: -1).Move(y: -TurntableHeight);

    /// <summary>
    /// The shaded patch lies 0.002 above the white disc, as two faces at the same height would
    /// flicker. The beads sit at 0.045, half the height of the coral rim.
    /// </summary>
    private static Shape Turntable() =>
        Cylinder(0.66f, TurntableHeight - 0.03f, 0.03f, 48).Paint(Coral)
        + Cylinder(0.61f, TurntableHeight, 0.02f, 48).Paint(White)
        + Patch(0.42f, 0.42f, 32, 8).Turn(x: -90).Paint(White).Airbrush(V(0, 0, 0), 0.42f, FootShade).Move(y: TurntableHeight + 0.002f)
        + Sphere(0.024f, 8).Paint(Gold).Move(0.66f, 0.045f).Ring(24);

    private static Shape Floor()
    {
        Tint boards = "#F3CFA0";
        // The shade steps through 0, 3, 2, 1 times 0.06 as i grows, so neighbouring planks differ.
        // Moving by WallZ + 3.5, half the length of 7, starts the boards at the wall.
        var planks = Box(0.39f, 0.04f, 7, 0.006f).Repeat(30, (plank, i) =>
            plank.Paint(boards.Lighter(i * 7 % 4 * 0.06f)).Move(i * 0.4f - Width / 2, -0.02f, WallZ + 3.5f));
        // Each smaller disc is 0.004 taller than the one around it, which leaves the larger ones
        // showing as rings. The thirty white discs are lower still, so just their outer parts show
        // as a scalloped edge.
        var rug = Cylinder(1.2f, 0.008f, 0, 56).Paint(Teal.Lighter(0.3f)) + Cylinder(1.06f, 0.012f, 0, 56).Paint(White)
            + Cylinder(1.01f, 0.016f, 0, 56).Paint(Teal.Lighter(0.55f)) + Cylinder(0.13f, 0.005f, 0, 14).Paint(White).Move(1.19f).Ring(30);
        // The top of this base lies at -0.015, below the planks' top at 0, and shows as seams
        // through the 0.01 gaps between them.
        return planks + Box(Width, 0.02f, 7).Paint(Wood).Move(0, -0.025f, WallZ + 3.5f) + rug;
    }

    private static Shape Wall()
    {
        var paper = Motifs.Rectangle(0.3f, WallHeight).OnGround().Repeat(40, (stripe, i) =>
            stripe.Paint(i % 2 == 0 ? Blush : Blush.Lighter(0.45f)).Move(i * 0.3f - Width / 2));
        // Depths decide what shows: the backing reaches 0.02 forward, the raised panels 0.035, the
        // skirting 0.045 and the top rail 0.05. The window, set 0.07 forward, clears them all, so
        // the wall needs no hole where the sill dips below the panelling.
        var panelling = Box(Width, PanelHeight, 0.04f).OnGround().Paint(Mint)
            + Box(0.46f, 0.42f, 0.07f, 0.02f).Paint(Mint.Lighter(0.45f)).Move(y: 0.46f).Row(20, V(0.6f, 0, 0))
            + (Box(Width, 0.06f, 0.1f, 0.02f).Move(y: PanelHeight) + Box(Width, 0.14f, 0.09f, 0.02f).Move(y: 0.06f)).Paint(White);
        return paper + panelling;
    }

    private static Shape Window()
    {
        // The curve begins at spring, 1.95 - 0.85 = 1.1 above the sill, so that its crown comes
        // exactly to WindowHeight.
        const float radius = WindowWidth / 2, spring = WindowHeight - radius;
        Vector2[] arch = [V(radius, 0), .. Polyline.Arc(V(0, spring), radius, 0, 180, 24), V(-radius, 0)];
        var puff = Motifs.Oval(0.13f, 0.1f, 16);
        var cloud = (puff.Move(y: 0.05f) + puff.Scale(0.75f).Move(0.14f).Pair() + Motifs.Oval(0.2f, 0.07f, 16).Move(y: -0.01f)).Paint(White);
        // Sky, clouds, far hill and near hill are flat sheets, each a little nearer the room;
        // their z offsets alone settle which covers which.
        var view = Polygon(arch).Gradient("#FFF6E2", "#8CCBFF")
            + cloud.Move(-0.5f, 1.2f, 0.005f) + cloud.Scale(0.8f).Move(0.45f, 1.5f, 0.005f)
            + Hill(0.42f, 0.5f).Paint("#C4E6A0").Move(z: 0.01f) + Hill(0.26f, 3).Paint("#9ED27A").Move(z: 0.02f);
        // The sweep follows the open outline up one side and down the other; the box closes it
        // below as the sill. Its top is 0.04 above the window's origin, the height at which
        // Furnishings stands a flower pot.
        var frame = Sweep([.. arch.Select(point => V(point.X, point.Y, 0.02f))], Polyline.Oval(0.055f, 0.055f, 8))
            + Box(WindowWidth + 0.3f, 0.08f, 0.24f, 0.03f);
        // The view alone gets the outdoor finish. Taking off SillHeight undoes the lift that the
        // window gets in Plan, so the curtains are measured from 0.1 above the floor.
        return view.With(Finishes.Outdoors) + frame.Paint(White) + Curtain().Move(radius + 0.2f, -SillHeight + 0.1f, 0.1f).Pair();

        // The crest runs from right to left to carry on round the outline from the two lower
        // corners. It must stay below the spring of the arch, or its corners would stick out past
        // the curve; the far hill peaks at 0.42 + 0.09 = 0.51.
        static Shape Hill(float height, float phase) => Polygon(
        [
            V(-radius, 0), V(radius, 0),
            .. Enumerable.Range(0, 21).Select(i => V(radius - i * WindowWidth / 20, height + 0.09f * MathF.Sin(i * 0.3f + phase))),
        ]);
    }

    /// <summary>Hangs in folds, and is gathered towards +x by a golden tie.</summary>
    private static Shape Curtain() =>
        Shape.Merge(Enumerable.Range(0, 5).Select(fold => Tube(
            [
                (V(0.16f - fold * 0.075f, 0.04f, 0), 0.055f), (V(0.14f - fold * 0.04f, 0.85f, 0), 0.04f),
                (V(0.16f - fold * 0.085f, 1.7f, 0), 0.062f), (V(0.17f - fold * 0.14f, 2.9f, 0), 0.085f),
            ], 10, 5).Paint(Coral.Lighter(fold % 2 * 0.16f + 0.08f))))
        + Torus(0.125f, 0.028f).Scale(z: 0.55f).Paint(Gold).Move(0.06f, 0.85f);

    /// <summary>
    /// A string of bunting is 5.2 * 0.42 = 2.184 long and the row steps by 2.18, so the strings
    /// meet end to end. A change of span or scale needs a new step.
    /// </summary>
    private static Shape Furnishings() =>
        Furniture.Bunting(V(-2.6f, 0, 0), V(2.6f, 0, 0)).Scale(0.42f).Row(5, V(2.18f, 0, 0)).Move(WindowX, 2.62f, WallZ + 0.4f)
        + Knickknacks.Rail().Turn(y: -8).Move(1.55f, 0, -1.6f)
        + Knickknacks.HatBoxes().Move(-1.95f, 0, -1.55f)
        + Knickknacks.Picture(Motifs.Paw.Paint(Coral), Yellow).Move(1.3f, 1.85f, WallZ + 0.03f)
        + Knickknacks.Picture(Motifs.Fish.Paint(Teal), Violet).Move(3.4f, 1.7f, WallZ + 0.03f)
        + Knickknacks.FlowerPot(Pink).Scale(0.62f).Move(WindowX - 0.62f, SillHeight + 0.04f, WallZ + 0.15f)
        + Knickknacks.FlowerPot(Gold).Scale(1.7f).Move(3.3f, 0, -1.4f);
}
