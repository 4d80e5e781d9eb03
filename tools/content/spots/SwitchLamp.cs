using Purrlieu.Content.Kits;
using Purrlieu.Engine.Rendering;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;
using static Purrlieu.Content.Spots.SpotParts;

namespace Purrlieu.Content.Spots;

/// <summary>A lantern on a post, lit or dark as its switch is set; "lit" and "dark" are its two globes.</summary>
public sealed class SwitchLamp : Recipe
{
    private const float Height = 2.6f;

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "switch_lamp.prefab", context =>
    {
        var post = Lathe([V(0.18f, 0), V(0.15f, 0.3f), V(0.06f, 0.5f), V(0.045f, Height - 0.3f), V(0.14f, Height - 0.15f)], 8).Paint(Iron)
            + Box(0.18f, 0.26f, 0.05f, 0.02f).Move(0, 1.1f, 0.06f).Paint(Cream) + Sphere(0.045f, 8).Move(0, 1.14f, 0.09f).Paint(Coral);
        var cap = Cone(0.2f, 0.16f, 0.03f, 10).Move(y: Height + 0.24f).Paint(Iron) + Sphere(0.05f, 8).Move(y: Height + 0.42f).Paint(Gold);
        var globe = Ellipsoid(0.17f, 0.22f, 0.17f, 12).Move(y: Height + 0.08f);
        var lamp = new Model()
            .Add("post", post + cap)
            .Add("lit", globe.Paint(Gold).With(Lit))
            .Add("dark", globe.Paint(Cream))
            .ToTemplate(context);
        // Lit by day as well, when against the sun it shows on the paving and on those beside it as little as a lamp does.
        lamp.FindDescendant("lit")!.Add(new Light { Kind = LightKind.Point, Color = Color.FromRgb(0xFFD98A), Range = 6, Intensity = 1.2f, ByDay = 0.2f });
        return lamp;
    });
}
