using Purrlieu.Content.Kits;
using Purrlieu.Content.People;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Cats;

/// <summary>Makes what cats wear: rigid things, each with its origin at the point of the rig that carries it.</summary>
public sealed class CatWardrobe : Recipe
{
    private static readonly Tint Red = "#F2645A", Gold = "#FFCB45", Teal = "#6CC9B8", Cream = "#FFF8EC", Straw = "#F7DC96";

    internal static IReadOnlyDictionary<string, Func<Shape>> Things { get; } = new Dictionary<string, Func<Shape>>
    {
        ["cat_party_hat"] = PartyHat,
        ["cat_boater"] = Boater,
        ["cat_bell"] = () => Collar(Red) + Bell(),
        ["cat_bow"] = () => Collar(Teal) + Cloth.Bow(0.06f, Teal).Move(0, -0.05f, 0.098f),
        ["cat_glasses"] = Glasses,
    };

    public override void Plan(BuildPlan plan)
    {
        foreach (var (name, make) in Things)
            plan.Add(Wardrobe.PathOf(name), context => Part.Assemble(new Model(), [new("worn", make)], context));
    }

    private static Shape PartyHat() => (
        Lathe([.. Enumerable.Range(0, 6).Select(i => V(0.048f - 0.009f * i, 0.022f * i))], 10)
            .PaintFaces(point => (int)(point.Y / 0.022f) % 2 == 0 ? Teal : Cream)
        + Torus(0.047f, 0.009f, 10, 4).Paint(Gold) + Sphere(0.016f, 7).Paint(Red).Move(y: 0.115f)).Turn(6, 0, -8).Move(y: -0.004f);

    private static Shape Boater() => (
        Cylinder(0.074f, 0.008f, sides: 14).Paint(Straw) + Cylinder(0.046f, 0.046f, 0.008f).Paint(Straw)
        + Cylinder(0.048f, 0.016f).Paint(Red).Move(y: 0.008f)).Turn(x: 8).Move(0, -0.004f, 0.022f);

    private static Shape Collar(Tint colour) => Torus(0.092f, 0.015f, 14, 6).Paint(colour).Turn(x: 24).Move(y: -0.004f);

    private static Shape Bell() =>
        (Sphere(0.022f, 8).Gradient("#F5A93C", "#FFE58A") + Box(0.004f, 0.016f, 0.01f).Paint(Cloth.Ink).Move(0, -0.01f, 0.015f))
        .Move(0, -0.062f, 0.104f);

    private static Shape Glasses() => (
        Torus(0.043f, 0.004f, 14, 3).Turn(x: 90).Turn(y: -20).Move(-0.062f, 0, -0.012f)
        + Capsule(V(0, 0.008f, 0.004f), V(-0.021f, 0.004f, 0.003f), 0.003f, 3)
        + Tube([(V(-0.103f, 0.005f, -0.027f), 0.003f), (V(-0.138f, 0.014f, -0.08f), 0.003f), (V(-0.14f, 0.02f, -0.13f), 0.003f)], 3, 1))
        .Paint(Red).Pair();
}
