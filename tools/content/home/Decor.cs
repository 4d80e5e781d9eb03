/*
 * Adds five floor pieces to the plan, each a path and a callback that ends in Standing. The first
 * shape handed over takes the dye, while the second keeps its own paint, so a part's place in the
 * call decides whether it can be recoloured. Variety in leaves and books is reckoned from their
 * indices, so each build gives the same shapes.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Home.FurnitureParts;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Home;

/// <summary>A potted plant, a rug, a bookshelf, a cat tree and a toy chest.</summary>
public sealed class Decor : Recipe
{
    public override void Plan(BuildPlan plan)
    {
        // Each leaf is lifted before it is tilted, so that it leans from near its base, then is
        // turned about the pot and raised to the rim. Seven steps of 51 degrees nearly close the
        // circle, and the tilt cycles through 18, 26 and 34.
        plan.Add(PathOf("potted_plant"), context => Standing(context,
            Lathe([V(0.07f, 0), V(0.1f, 0.2f), V(0.11f, 0.22f), V(0.105f, 0.25f), V(0, 0.25f)], 16).Dyed(),
            Shape.Merge(Enumerable.Range(0, 7).Select(i => Ellipsoid(0.05f, 0.16f, 0.025f, 8, 4).Move(y: 0.14f).Turn(x: 18 + i % 3 * 8).Turn(y: i * 51)
                .Move(y: 0.26f).Paint(i % 2 == 0 ? Leaf : Lime))),
            V(0.24f, 0.7f, 0.24f)));

        // The rings top out at 0.016 + 0.012 = 0.028, within the 0.03 height that is also the
        // height of the touch box.
        plan.Add(PathOf("round_rug"), context => Standing(context, Cylinder(0.74f, 0.015f, 0.006f, 36).Dyed(),
            Torus(0.6f, 0.012f, 36, 4).Move(y: 0.016f).Paint(Cream) + Torus(0.35f, 0.01f, 30, 4).Move(y: 0.016f).Paint(Cream),
            V(1.5f, 0.03f, 1.5f), underfoot: true));

        plan.Add(PathOf("bookshelf"), context =>
        {
            // Open at the front, so that the books show.
            var frame = Box(0.98f, 1.7f, 0.04f, 0.015f).Move(0, 0.85f, -0.2f) + (Box(0.05f, 1.7f, 0.44f, 0.015f).Move(0.465f, 0.85f, 0)).Pair()
                + Box(0.98f, 0.05f, 0.44f, 0.015f).Move(0, 1.675f, 0) + Box(0.98f, 0.08f, 0.44f, 0.015f).Move(0, 0.04f, 0);
            var books = Shape.Empty;
            for (var shelf = 0; shelf < 3; shelf++)
            {
                for (var i = 0; i < 7; i++)
                {
                    // Since 37 leaves 1 when divided by 9, each book is one step taller than the
                    // last until the count wraps: on shelf 2, book 4 is 0.356 high and book 5 is
                    // 0.26.
                    var height = 0.26f + (i * 37 + shelf * 11) % 9 * 0.012f;
                    // Half the height is added because Box is centred, so every book's foot is at
                    // 0.18, just above its board's top at 0.175.
                    books += Box(0.09f, height, 0.3f, 0.012f).Move(-0.36f + i * 0.115f, 0.18f + shelf * 0.52f + height / 2, 0.02f)
                        .Paint(new Tint[] { Coral, Sky, Gold, Leaf, "#B79BE0", Terracotta, Cream }[(i + shelf) % 7]);
                }
            }

            // Boards share the books' spacing of 0.52, so change both together; the fourth lies
            // over the frame's top.
            var boards = Shape.Merge(Enumerable.Range(0, 4).Select(i => Box(0.9f, 0.03f, 0.4f, 0.01f).Move(0, 0.16f + i * 0.52f, 0.03f)));
            return Standing(context, frame.Dyed(), boards.Paint(Wood) + books, V(1, 1.75f, 0.48f));
        });

        plan.Add(PathOf("cat_tree"), context => Standing(context,
            (Cylinder(0.28f, 0.06f, 0.02f, 20) + Cylinder(0.22f, 0.06f, 0.02f, 20).Move(0.08f, 0.9f, 0.05f) + Cylinder(0.24f, 0.06f, 0.02f, 20).Move(-0.06f, 1.6f, -0.04f)).Dyed(),
            (Cylinder(0.06f, 1.6f, 0, 12).Move(-0.02f, 0.05f, 0) + Cylinder(0.05f, 0.85f, 0, 12).Move(0.16f, 0.05f, 0.08f)).Paint("#E8D3B0")
                + Sphere(0.05f, 10).Move(0.2f, 0.86f, 0.2f).Paint(Coral) + Capsule(V(0.2f, 0.9f, 0.2f), V(0.2f, 0.78f, 0.24f), 0.006f, 4).Paint(Ink),
            V(0.72f, 1.7f, 0.72f)));

        // The emblem lies at z = 0.232, a hair before the chest's face at 0.23, so that it is not
        // buried in it.
        plan.Add(PathOf("toy_chest"), context => Standing(context,
            Block(0.72f, 0.38f, 0.46f, 0.04f) + Box(0.74f, 0.08f, 0.48f, 0.04f, 2).Move(y: 0.42f),
            Box(0.12f, 0.06f, 0.02f, 0.01f).Move(0, 0.34f, 0.235f).Paint(Gold) + Patch(0.05f, 0.05f, 10, 1).Move(0, 0.18f, 0.232f).Paint(Cream)
                + Sphere(0.06f, 10).Move(0.24f, 0.5f, 0).Paint(Coral),
            V(0.74f, 0.48f, 0.48f)));
    }
}
