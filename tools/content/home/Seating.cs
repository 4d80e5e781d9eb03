/*
 * Builds five seats as floor pieces, with one method for each prefab path. A method shapes the
 * body and trim, then calls Standing, whose callback marks a node for each sitter while the model
 * is still being put together. Seats comes after, since it looks those nodes up by index in the
 * finished piece: there must be a marked node for every action passed, numbered from 0.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Home.FurnitureParts;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Home;

/// <summary>Chairs, stools, a bench and a sofa; all but the stool can be sat on.</summary>
public sealed class Seating : Recipe
{
    /// <summary>
    /// Height of the seat nodes, and the top of the chair's and bench's slabs, whose legs and back
    /// posts are measured from it.
    /// </summary>
    private const float SeatHeight = 0.45f;

    public override void Plan(BuildPlan plan)
    {
        plan.Add(PathOf("wooden_chair"), WoodenChair);
        plan.Add(PathOf("armchair"), Armchair);
        plan.Add(PathOf("stool"), Stool);
        plan.Add(PathOf("bench"), Bench);
        plan.Add(PathOf("sofa"), Sofa);
    }

    private static SceneObject WoodenChair(BuildContext context)
    {
        var body = (Block(0.44f, 0.06f, 0.42f, 0.025f, SeatHeight - 0.06f) + Box(0.4f, 0.3f, 0.05f, 0.025f, 2).Move(0, 0.8f, -0.2f)).Dyed();
        // The legs end 0.01 inside the slab, which starts at SeatHeight - 0.06, so that no gap
        // shows.
        var trim = Legs(0.18f, 0.17f, SeatHeight - 0.05f).Paint(DarkWood)
            + (Cylinder(0.02f, 0.36f, 0.006f, 8).Move(0.17f, SeatHeight - 0.02f, -0.2f) + Cylinder(0.02f, 0.36f, 0.006f, 8).Move(-0.17f, SeatHeight - 0.02f, -0.2f)).Paint(DarkWood)
            + Patch(0.05f, 0.045f, 10, 1).Move(0, 0.8f, -0.174f).Paint(Cream);
        // The node must be marked here, before the template is made, or Seats finds nothing to
        // place the sitter on.
        var chair = Standing(context, body, trim, V(0.48f, 1, 0.46f), model => model.Mark(Rides.RideParts.SeatName(0), V(0, SeatHeight, 0)));
        // Drawn up to a table, it is left by its side.
        Seats(chair, V(0.45f, 0, 0), false, "sit");
        return chair;
    }

    private static SceneObject Armchair(BuildContext context)
    {
        // Spans 0.28 to 0.44, sunk 0.02 into the base, with its top just under the seat node at
        // 0.45.
        var cushion = Block(0.56f, 0.16f, 0.56f, 0.07f, 0.28f);
        var back = Box(0.7f, 0.5f, 0.18f, 0.08f, 3).Move(0, 0.62f, -0.27f);
        var arms = (Box(0.14f, 0.34f, 0.66f, 0.06f, 3).Move(0.3f, 0.44f, 0)).Pair();
        var body = (Block(0.7f, 0.22f, 0.7f, 0.07f, 0.08f) + cushion + back + arms).Dyed();
        var trim = Legs(0.28f, 0.28f, 0.09f, 0.035f).Paint(DarkWood);
        var chair = Standing(context, body, trim, V(0.72f, 0.9f, 0.72f), model => model.Mark(Rides.RideParts.SeatName(0), V(0, SeatHeight, 0.05f)));
        // The sitter gets up at z = 0.05 + 0.7 = 0.75, in front of the chair; true opens the seat
        // to ALL and not to ROLE alone.
        Seats(chair, V(0, 0, 0.7f), true, "sit");
        return chair;
    }

    private static SceneObject Stool(BuildContext context)
    {
        // No seat node is marked and Seats is not called, so the stool offers no pose.
        var body = Cylinder(0.12f, 0.07f, 0.03f, 16).Move(y: 0.4f).Dyed();
        var trim = (Leg(0.07f, 0.07f, 0.42f, 0.016f) + Leg(-0.07f, 0.07f, 0.42f, 0.016f) + Leg(0.07f, -0.07f, 0.42f, 0.016f) + Leg(-0.07f, -0.07f, 0.42f, 0.016f)).Paint(Wood)
            + Torus(0.07f, 0.012f, 12, 4).Move(y: 0.18f).Paint(Wood);
        return Standing(context, body, trim, V(0.25f, 0.47f, 0.25f));
    }

    private static SceneObject Bench(BuildContext context)
    {
        var body = (Block(0.98f, 0.07f, 0.42f, 0.03f, SeatHeight - 0.07f) + Box(0.98f, 0.12f, 0.05f, 0.025f, 2).Move(0, 0.72f, -0.2f)
            + Box(0.98f, 0.1f, 0.05f, 0.025f, 2).Move(0, 0.56f, -0.2f)).Dyed();
        var trim = Legs(0.42f, 0.16f, SeatHeight - 0.06f, 0.03f).Paint(Ink.Lighter(0.3f))
            + (Cylinder(0.022f, 0.36f, 0.006f, 8).Move(0.42f, SeatHeight - 0.02f, -0.2f)).Pair().Paint(Ink.Lighter(0.3f));
        var bench = Standing(context, body, trim, V(1, 0.8f, 0.46f), model =>
            model.Mark(Rides.RideParts.SeatName(0), V(-0.25f, SeatHeight, 0)).Mark(Rides.RideParts.SeatName(1), V(0.25f, SeatHeight, 0)));
        // Two actions match the two nodes. The offset is added to each seat's own place, so the
        // sitters get up side by side at x = -0.25 and 0.25, z = 0.6.
        Seats(bench, V(0, 0, 0.6f), true, "sit", "sit");
        return bench;
    }

    private static SceneObject Sofa(BuildContext context)
    {
        // Each cushion runs from 0.01 to 0.75 on its side, which leaves a seam of 0.02 in the
        // middle.
        var cushions = (Box(0.74f, 0.16f, 0.56f, 0.07f, 3).Move(0.38f, 0.36f, 0.04f)).Pair();
        var back = Box(1.7f, 0.46f, 0.2f, 0.09f, 3).Move(0, 0.6f, -0.26f);
        var arms = (Box(0.16f, 0.4f, 0.7f, 0.07f, 3).Move(0.8f, 0.42f, 0)).Pair();
        var body = (Block(1.7f, 0.22f, 0.7f, 0.07f, 0.08f) + cushions + back + arms).Dyed();
        var trim = Legs(0.78f, 0.28f, 0.09f, 0.035f).Paint(DarkWood)
            + (Sphere(0.11f, 12).Scale(1, 0.8f, 0.5f).Move(0.5f, 0.56f, -0.12f)).Pair().Paint(Cream);
        // The arms reach 0.8 + 0.08 = 0.88, past half of 1.74, so the box comes out 1.76 wide.
        // Each node is over the middle of a cushion.
        var sofa = Standing(context, body, trim, V(1.74f, 0.85f, 0.72f), model =>
            model.Mark(Rides.RideParts.SeatName(0), V(-0.38f, SeatHeight, 0.05f)).Mark(Rides.RideParts.SeatName(1), V(0.38f, SeatHeight, 0.05f)));
        Seats(sofa, V(0, 0, 0.7f), true, "sit", "sit");
        return sofa;
    }
}
