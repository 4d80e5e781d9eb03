/*
 * Adds two floor pieces to the plan, each a path with a callback that passes a dyed body, painted
 * trim and a size to Standing, which makes the template, head point and box.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Home.FurnitureParts;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Home;

/// <summary>A bed with its quilt in the piece's colour, and a round cushion for a cat.</summary>
public sealed class Beds : Recipe
{
    public override void Plan(BuildPlan plan)
    {
        // The head of the bed is at -z. The quilt's fold reaches z = 0.95 + 0.15 = 1.1, past the
        // size's 0.98, so Standing stretches the box to it.
        plan.Add(PathOf("bed"), context => Standing(context,
            Box(1.16f, 0.12f, 1.4f, 0.05f, 3).Move(0, 0.4f, 0.24f).Dyed() + Box(1.2f, 0.05f, 0.3f, 0.03f, 2).Move(0, 0.46f, 0.95f).Dyed(),
            Block(1.24f, 0.2f, 1.96f, 0.04f, 0.12f).Paint(Wood) + Block(1.24f, 0.65f, 0.1f, 0.05f, 0.1f).Move(z: -0.94f).Paint(DarkWood)
                + Block(1.12f, 0.1f, 1.86f, 0.04f, 0.32f).Paint(Cream) + (Box(0.42f, 0.1f, 0.26f, 0.05f, 3).Move(0.27f, 0.47f, -0.7f)).Pair().Paint(Cream)
                + Legs(0.56f, 0.92f, 0.12f, 0.04f).Paint(DarkWood),
            V(1.24f, 0.75f, 1.96f)));

        // The head point follows the true height, 0.16 + 0.15 = 0.31, though the box is raised to
        // 0.8.
        plan.Add(PathOf("cat_bed"), context => Standing(context,
            Torus(0.17f, 0.065f, 20, 8).Move(y: 0.07f).Dyed(),
            Cylinder(0.17f, 0.04f, 0.02f, 20).Paint(Cream) + Sphere(0.035f, 8).Move(0.05f, 0.06f, 0.02f).Paint(Coral),
            V(0.48f, 0.16f, 0.48f)));
    }
}
