using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Toys.ToyParts;

namespace Purrlieu.Content.Toys;

// Each toy is named as the picture of its item, and has its origin where it rests on the floor or is held, so that the
// stage can put it before the cat as it is.

/// <summary>The toys that a cat plays with on its stage.</summary>
public sealed class StageToys : Recipe
{
    public override void Plan(BuildPlan plan) =>
        Array.ForEach([.. Toys()], toy => plan.Add($"Prefabs/Item/stage_toys/{toy.Name}.prefab", context => new Model().Add("toy", toy.Toy).ToTemplate(context)));

    private static IEnumerable<(string Name, Shape Toy)> Toys()
    {
        // A ball of wool with a few turns wound round it and a loose end.
        var wool = Sphere(0.07f, 14).Paint("#FF9FB8")
            + Torus(0.07f, 0.008f, 18).Turn(x: 70).Paint("#F57FA0") + Torus(0.07f, 0.008f, 18).Turn(z: 60).Paint("#F57FA0")
            + Capsule(V(0.05f, -0.05f, 0.02f), V(0.16f, -0.068f, 0.05f), 0.006f).Paint("#F57FA0");
        yield return ("item_yarn_ball", wool.Move(y: 0.07f));

        // A stick with a string and a bunch of feathers, held by its top.
        var feathers = Ellipsoid(0.025f, 0.07f, 0.01f).Turn(z: 20).Paint("#6CC9B8") + Ellipsoid(0.025f, 0.065f, 0.01f).Turn(z: -20).Paint("#FFCB45")
            + Ellipsoid(0.022f, 0.06f, 0.01f).Paint("#F2645A");
        var wand = Cylinder(0.008f, 0.42f, 0, 8).Turn(z: 55).Move(-0.17f, 0.12f, 0).Paint(Cream)
            + Capsule(V(0, 0, 0), V(0, -0.16f, 0), 0.003f).Paint(Ink) + feathers.Move(y: -0.2f);
        yield return ("item_feather_wand", wand);

        // A grey felt mouse with pink ears and a long tail.
        var mouse = Ellipsoid(0.045f, 0.035f, 0.07f).Move(y: 0.035f).Paint("#B8B2C8")
            + Sphere(0.018f, 8).Move(-0.028f, 0.065f, 0.035f).Paint(Blush) + Sphere(0.018f, 8).Move(0.028f, 0.065f, 0.035f).Paint(Blush)
            + Sphere(0.008f, 6).Move(0, 0.04f, 0.072f).Paint(Blush)
            + Capsule(V(0, 0.02f, -0.065f), V(0.04f, 0.008f, -0.16f), 0.005f).Paint(Blush);
        yield return ("item_squeaky_mouse", mouse);

        yield return ("item_beach_ball", BeachBall(0.16f).Move(y: 0.16f));

        // A bubble wand with its ring and a few bubbles drifting off it.
        var bubbles = Torus(0.045f, 0.006f, 16).Paint("#B79BE0") + Cylinder(0.007f, 0.3f, 0, 8).Move(y: -0.35f).Paint("#B79BE0")
            + Sphere(0.03f, 10).Move(0.08f, 0.06f, 0.02f).Paint("#DDF3FF") + Sphere(0.02f, 8).Move(0.14f, 0.12f, -0.02f).Paint("#DDF3FF");
        yield return ("item_bubble_wand", bubbles);

        // A tennis ball with its white seam.
        var tennis = Sphere(0.05f, 12).Paint("#D6F05A") + Torus(0.05f, 0.004f, 18).Turn(x: 90, y: 25).Paint("#FFFFFF");
        yield return ("item_tennis_ball", tennis.Move(y: 0.05f));
    }
}
