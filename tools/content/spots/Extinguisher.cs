using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>
/// A small red fire extinguisher with its hose, held upright; "state_1" is shut, and "state_2" sprays foam for a few seconds,
/// after which the game shuts it again. The foam hangs from "aim", at the nozzle, which points it at a fire close in front.
/// </summary>
public sealed class Extinguisher : Recipe
{
    public const string Template = "Prefabs/Item/extinguisher/extinguisher.prefab";
    private const float SprayTime = 3;

    /// <summary>Where the foam runs from the nozzle when no fire is near to aim it at.</summary>
    private static readonly Vector3 Ahead = V(0, -0.25f, 0.7f);

    public override void Plan(BuildPlan plan) => plan.Add(Template, context =>
    {
        var nozzle = V(0.1f, -0.12f, 0.04f);
        var foam = Capsule(nozzle, nozzle + Ahead, 0.05f, 8).Paint(Cream)
            + Shape.Merge(Enumerable.Range(0, 4).Select(i => Sphere(0.06f + 0.02f * i, 8).Move(nozzle + Ahead * (0.3f + 0.23f * i) + V(0.03f * (i % 2), 0, 0)).Paint("#E8F6FA")));
        var model = new Model().Add("extinguisher", Can() + Hose()).Mark("aim", nozzle, "extinguisher").Add("foam", foam, "aim", nozzle);
        var extinguisher = model.ToTemplate(context);
        extinguisher.FindDescendant("aim")!.Add(new World.SprayAim { ahead = Ahead });
        extinguisher.Add(Toys.ToyParts.Animate(
            ("state_1", new ClipBuilder("state_1", 1, loop: true).Scale("foam", _ => V(0.01f, 0.01f, 0.01f))),
            ("state_2", new ClipBuilder("state_2", SprayTime)
                .Scale("foam", t => Vector3.One * Math.Clamp(Math.Min(t, 1 - t) * 12, 0.01f, 1) * (1 + 0.08f * Wave(t, 12)))
                .Turn("extinguisher", t => V(2 * Wave(t, 9), 0, 0)))));
        return extinguisher;
    });

    /// <summary>The can alone, as it also stands on its post in town.</summary>
    public static Shape Can() =>
        Cylinder(0.07f, 0.3f, 0.03f, 12).Move(y: -0.2f).Paint("#F2645A") + Cylinder(0.03f, 0.05f, 0.01f, 8).Move(y: 0.1f).Paint(Iron)
        + Box(0.14f, 0.02f, 0.03f, 0.01f).Move(0.03f, 0.16f, 0).Paint(Iron) + Box(0.1f, 0.06f, 0.005f).Move(0, -0.05f, 0.07f).Paint(Cream);

    public static Shape Hose() => Tube([(V(0.02f, 0.14f, 0), 0.012f), (V(0.09f, 0.05f, 0.02f), 0.012f), (V(0.1f, -0.12f, 0.04f), 0.014f)], 5).Paint(Ink);
}
