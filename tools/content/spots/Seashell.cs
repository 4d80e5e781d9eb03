/*
 * Builds a shell from a flattened dome, ribs fanned over it and a small hinge block, merged into
 * one part.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Spots;

/// <summary>A scallop shell lying on the sand, its hinge towards -z.</summary>
public sealed class Seashell : Recipe
{
    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "seashell.prefab", context =>
    {
        // Seven ribs spread from the hinge in steps of 20 degrees, from -60 at i = 0 to 60 at i =
        // 6.
        var ribs = Shape.Merge(Enumerable.Range(0, 7).Select(i =>
            Capsule(V(0, 0.02f, -0.1f), V(0.16f * float.SinPi((i - 3) / 9f), 0.035f, -0.1f + 0.2f * float.CosPi((i - 3) / 9f)), 0.028f, 6)));
        var shell = Dome(0.16f, 90, 14, 3).Scale(1, 0.35f, 1).Move(z: 0.02f).Gradient("#FFB0B4", "#FFF3E0") + ribs.Paint("#F08A7B")
            + Box(0.1f, 0.03f, 0.05f, 0.012f).Move(0, 0.015f, -0.12f).Paint("#F08A7B");
        return new Model().Add("shell", shell).ToTemplate(context);
    });
}
