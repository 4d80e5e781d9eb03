/*
 * Adds three tables to the plan, each handing Standing a dyed top, painted trim and a size. Small
 * things on the tops are trim too, so they keep their colours and do not raise the box, which
 * Standing widens only sideways.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Home.FurnitureParts;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Home;

/// <summary>A round table, a desk with drawers and a low tea table.</summary>
public sealed class Tables : Recipe
{
    public override void Plan(BuildPlan plan)
    {
        // The lathe's points are radius and height, from the foot up to 0.68, where the top
        // begins. Ball and cup both rest on its upper face at 0.73.
        plan.Add(PathOf("round_table"), context => Standing(context,
            Cylinder(0.48f, 0.05f, 0.02f, 28).Move(y: 0.68f).Dyed(),
            Lathe([V(0.24f, 0), V(0.26f, 0.03f), V(0.07f, 0.08f), V(0.05f, 0.4f), V(0.07f, 0.66f), V(0.12f, 0.68f)], 16).Paint(DarkWood)
                + Sphere(0.05f, 10).Move(0.14f, 0.78f, 0.1f).Paint(Coral) + Cylinder(0.05f, 0.08f, 0.01f, 12).Move(-0.12f, 0.73f, -0.08f).Paint(Cream),
            V(1, 0.75f, 1)));

        // Drawer fronts, 0.2 apart, stand out of the cabinet's face at z = 0.33; the knobs reach
        // 0.37, just half the size's depth.
        plan.Add(PathOf("desk"), context => Standing(context,
            (Block(1.22f, 0.05f, 0.72f, 0.02f, 0.7f) + Block(0.42f, 0.62f, 0.66f, 0.03f, 0.06f).Move(x: 0.38f)).Dyed(),
            Legs(0.56f, 0.31f, 0.7f, 0.03f).Paint(DarkWood)
                + (Box(0.34f, 0.14f, 0.02f, 0.01f).Move(0.38f, 0.54f, 0.335f) + Box(0.34f, 0.14f, 0.02f, 0.01f).Move(0.38f, 0.34f, 0.335f)
                    + Box(0.34f, 0.14f, 0.02f, 0.01f).Move(0.38f, 0.14f, 0.335f)).Paint(Cream)
                + (Sphere(0.02f, 8).Move(0.38f, 0.54f, 0.35f) + Sphere(0.02f, 8).Move(0.38f, 0.34f, 0.35f) + Sphere(0.02f, 8).Move(0.38f, 0.14f, 0.35f)).Paint(Gold),
            V(1.24f, 0.75f, 0.74f)));

        // A torus lies flat, so the cup's handle is turned a quarter about z to stand upright
        // against its side.
        plan.Add(PathOf("tea_table"), context => Standing(context,
            Block(0.72f, 0.06f, 0.46f, 0.03f, 0.42f).Dyed(),
            Legs(0.3f, 0.18f, 0.42f, 0.03f).Paint(Wood) + Block(0.62f, 0.03f, 0.36f, 0.01f, 0.14f).Paint(Wood)
                + Cylinder(0.06f, 0.1f, 0.01f, 12).Move(0.15f, 0.48f, 0).Paint(Cream) + Torus(0.03f, 0.01f, 8, 4).Turn(z: 90).Move(0.22f, 0.53f, 0).Paint(Cream),
            V(0.74f, 0.5f, 0.48f)));
    }
}
