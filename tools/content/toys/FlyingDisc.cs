using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Toys.ToyParts;

namespace Purrlieu.Content.Toys;

/// <summary>The disc that a player throws for a pet. It faces +z, as the box does that it gets in flight.</summary>
public sealed class FlyingDisc : Recipe
{
    public const string Template = "Prefabs/Item/flying_disc/flying_disc.prefab";

    public override void Plan(BuildPlan plan) => plan.Add(Template, context =>
    {
        var plate = Torus(0.172f, 0.028f, 24).Paint("#F2645A") + Cylinder(0.17f, 0.03f, 0, 24).Move(y: -0.015f).Paint(Gold)
            + Cylinder(0.125f, 0.04f, 0.005f, 24).Move(y: -0.02f).Paint(Cream);
        var print = Paw(0.16f).Paint("#F2645A").Move(z: 0.022f);
        return new Model().Add("disc", plate.Turn(x: 90) + print + print.Turn(y: 180)).ToTemplate(context);
    });
}
