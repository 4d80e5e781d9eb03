using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>A small red fire extinguisher with its hose, held upright.</summary>
public sealed class Extinguisher : Recipe
{
    public const string Template = "Prefabs/Item/extinguisher/extinguisher.prefab";

    public override void Plan(BuildPlan plan) => plan.Add(Template, context =>
    {
        var can = Cylinder(0.07f, 0.3f, 0.03f, 12).Move(y: -0.2f).Paint("#F2645A") + Cylinder(0.03f, 0.05f, 0.01f, 8).Move(y: 0.1f).Paint(Iron)
            + Box(0.14f, 0.02f, 0.03f, 0.01f).Move(0.03f, 0.16f, 0).Paint(Iron) + Box(0.1f, 0.06f, 0.005f).Move(0, -0.05f, 0.07f).Paint(Cream);
        var hose = Tube([(V(0.02f, 0.14f, 0), 0.012f), (V(0.09f, 0.05f, 0.02f), 0.012f), (V(0.1f, -0.12f, 0.04f), 0.014f)], 5).Paint(Ink);
        return new Model().Add("extinguisher", can + hose).ToTemplate(context);
    });
}
