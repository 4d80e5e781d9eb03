/*
 * Builds the prefab of a gate: two barred doors between pillars under an arch. Door draws a leaf
 * from x = 0 towards the side it is given, and the model offsets the pair by Opening to either
 * side. The clips find the leaves by the part names door_l and door_r, so names and clips must
 * change together. Colliders are added for the pillars alone.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>An arched gate whose two doors swing away from +z on "opening" and back on "closing"; one walks through it along -z.</summary>
public sealed class TownGate : Recipe
{
    /// <summary>
    /// Opening is half the clear width: the pillars are 0.4 wide and centred 0.2 beyond it, so
    /// their inner faces lie at x = -1.5 and 1.5. Open is in degrees.
    /// </summary>
    private const float Opening = 1.5f, Height = 2.4f, Swing = 0.8f, Open = 95;

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "town_gate.prefab", context =>
    {
        var pillars = Shape.Merge(new[] { -1f, 1f }.Select(side =>
            Box(0.4f, Height + 0.3f, 0.4f, 0.05f).Move(side * (Opening + 0.2f), (Height + 0.3f) / 2, 0).Paint(Cream)
            + Cone(0.3f, 0.3f, 0, 4).Turn(y: 45).Move(side * (Opening + 0.2f), Height + 0.3f, 0).Paint(Coral)));
        // The arc starts and ends at 2.4 while the pillars rise to 2.7, which buries the ends of
        // the sweep inside them.
        var arch = Sweep([.. Polyline.Arc(V(0, Height), Opening + 0.2f, 0, 180, 16).Select(p => V(p.X, p.Y, 0))],
            [V(-0.12f, -0.18f), V(0.12f, -0.18f), V(0.12f, 0.18f), V(-0.12f, 0.18f)]).Paint(Teal)
            + Box(1.1f, 0.34f, 0.06f, 0.03f).Move(0, Height + Opening * 0.8f, 0.14f).Paint(Gold);
        Shape Door(float side) => (Shape.Merge(Enumerable.Range(0, 5).Select(i =>
                Box(0.05f, Height - 0.5f - 0.12f * MathF.Abs(i - 2), 0.05f).Move(side * (0.15f + i * 0.3f), (Height - 0.5f) / 2, 0)))
            + Box(Opening - 0.1f, 0.08f, 0.06f).Move(side * (Opening / 2), 0.45f, 0)
            + Box(Opening - 0.1f, 0.08f, 0.06f).Move(side * (Opening / 2), Height - 1.1f, 0)).Paint(Iron)
            + Sphere(0.06f, 8).Move(side * (Opening - 0.2f), 1.1f, 0.04f).Paint(Gold);
        var model = new Model()
            .Add("frame", pillars + arch)
            .Add("door_l", Door(1).Move(x: 0.02f), null, V(-Opening, 0, 0))
            .Add("door_r", Door(-1).Move(x: -0.02f), null, V(Opening, 0, 0));
        var gate = model.ToTemplate(context);
        // Closing runs the same angles with 1 - t, so it starts at the 95 degrees where opening
        // ends. The signs differ because the leaves reach from opposite sides.
        gate.Add(Animate(
            ("closed", new ClipBuilder("closed", 1).Turn("door_l", 0).Turn("door_r", 0)),
            ("opening", new ClipBuilder("opening", Swing).Turn("door_l", t => V(0, Open * t, 0)).Turn("door_r", t => V(0, -Open * t, 0))),
            ("closing", new ClipBuilder("closing", Swing).Turn("door_l", t => V(0, Open * (1 - t), 0)).Turn("door_r", t => V(0, -Open * (1 - t), 0)))));
        foreach (var side in new[] { -1f, 1f })
            new SceneObject($"pillar_{side}", gate) { LocalPosition = V(side * (Opening + 0.2f), Height / 2, 0) }.Add(new BoxCollider { Size = V(0.4f, Height, 0.4f) });
        return gate;
    });
}
