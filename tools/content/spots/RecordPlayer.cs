/*
 * Builds a still model, merged into one part: a cabinet, the turntable box on it, and a horn on a
 * bent neck. Heights above the cabinet are counted from Top, so the player rises and sinks with
 * it.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>A gramophone on a little cabinet, its brass horn turned to the room, at which a home's music is chosen.</summary>
public sealed class RecordPlayer : Recipe
{
    private const float Top = 0.72f;

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "record_player.prefab", context =>
    {
        // The knobs repeat the panels' row and lift, so each stays on its panel, 0.02 before it.
        var cabinet = Box(0.62f, Top, 0.5f, 0.04f).Move(y: Top / 2).Paint("#C98F5E")
            + Box(0.5f, 0.22f, 0.02f, 0.01f).Row(2, V(0, 0.28f, 0)).Move(0, 0.2f, 0.25f).Paint("#B27A4E")
            + Sphere(0.025f, 6).Row(2, V(0, 0.28f, 0)).Move(0, 0.2f, 0.27f).Paint(Gold)
            + Cylinder(0.03f, 0.06f, sides: 6).Move(0.24f, 0, 0.18f).Pair().Paint("#8A5A44")
            + Cylinder(0.03f, 0.06f, sides: 6).Move(0.24f, 0, -0.18f).Pair().Paint("#8A5A44");
        var box = Box(0.46f, 0.14f, 0.4f, 0.03f).Move(y: Top + 0.07f).Paint("#8A5A44")
            + Cylinder(0.17f, 0.015f, sides: 20).Move(y: Top + 0.14f).Paint("#3A2C4A")
            + Cylinder(0.05f, 0.018f, sides: 10).Move(y: Top + 0.145f).Paint(Coral)
            + Capsule(V(0.16f, Top + 0.17f, -0.12f), V(0.05f, Top + 0.17f, 0.05f), 0.012f, 5).Paint("#BDB8C4");
        var neck = Tube([(V(-0.12f, Top + 0.16f, -0.1f), 0.025f), (V(-0.14f, Top + 0.36f, -0.12f), 0.03f), (V(-0.1f, Top + 0.55f, -0.04f), 0.04f)], 8);
        // The horn starts 0.04 wide at the neck's last point, which has the same radius, so the
        // two meet without a step. It is an open surface, so it needs both sides drawn.
        var horn = Lathe([V(0.04f, 0), V(0.07f, 0.12f), V(0.14f, 0.22f), V(0.24f, 0.28f), V(0.26f, 0.27f)], 14).TwoSided()
            .Turn(x: 70).Move(-0.1f, Top + 0.55f, -0.04f);
        return new Model().Add("record_player", cabinet + box + (neck + horn).Gradient("#E0A83E", Gold)).ToTemplate(context);
    });
}
