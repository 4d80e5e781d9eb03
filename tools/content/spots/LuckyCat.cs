/*
 * Builds the cat as two parts, so that one paw can move while the rest stands still. Plinth, body,
 * head and lowered paw are merged into "cat"; the raised paw is "paw", which both clips turn by
 * that name.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>A china cat on a plinth, facing +z, that beckons with its raised paw ("wave") and rests it again ("rest").</summary>
public sealed class LuckyCat : Recipe
{
    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "lucky_cat.prefab", context =>
    {
        var plinth = Cylinder(0.34f, 0.4f, 0.04f, 16).Paint(Teal) + Torus(0.34f, 0.03f, 16).Move(y: 0.4f).Paint(Gold);
        // The body's lowest point is 0.68 - 0.3 = 0.38, just under the plinth's ring at 0.4, so no
        // gap shows.
        var body = Ellipsoid(0.26f, 0.3f, 0.22f, 16, 8).Move(y: 0.68f).Paint(Cream)
            + Ellipsoid(0.18f, 0.16f, 0.06f, 12, 4).Move(0, 0.62f, 0.18f).Paint("#FFE0D6")
            + Sphere(0.06f, 10).Move(0, 0.84f, 0.2f).Paint(Gold)
            + Torus(0.12f, 0.025f, 12).Turn(x: 20).Move(0, 0.86f, 0.04f).Paint("#F2645A");
        // Features are scaled and turned before they are moved, as both work about the origin.
        var head = Sphere(0.22f, 16).Scale(1, 0.9f, 0.9f).Move(y: 1.08f).Paint(Cream)
            + Shape.Merge(new[] { -1f, 1f }.Select(side => Cone(0.08f, 0.12f, 0, 8).Turn(z: -side * 20).Move(side * 0.13f, 1.24f, 0).Paint(Cream)))
            + Shape.Merge(new[] { -1f, 1f }.Select(side => Sphere(0.035f, 8).Scale(1, 1.2f, 0.5f).Move(side * 0.08f, 1.1f, 0.19f).Paint(Ink)))
            + Sphere(0.025f, 8).Move(0, 1.04f, 0.2f).Paint("#F08A7B")
            + Shape.Merge(new[] { -1f, 1f }.Select(side => Sphere(0.04f, 8).Scale(1, 0.6f, 0.4f).Move(side * 0.14f, 1.02f, 0.16f).Paint("#FFB0B4")));
        var restingPaw = Capsule(V(-0.2f, 0.7f, 0.1f), V(-0.12f, 0.55f, 0.18f), 0.06f, 8).Paint(Cream);
        var raised = Capsule(V(0, 0, 0), V(0, 0.22f, 0.02f), 0.065f, 8).Paint(Cream) + Sphere(0.07f, 8).Move(0, 0.24f, 0.03f).Paint(Cream);
        // The paw is modelled from its lower end at the origin, then moved to the same point that
        // is given as its pivot, so it swings from the shoulder. Change both together.
        var model = new Model().Add("cat", plinth + body + head + restingPaw).Add("paw", raised.Move(0.2f, 0.8f, 0.06f), null, V(0.2f, 0.8f, 0.06f));
        var cat = model.ToTemplate(context);
        cat.Add(Animate(
            ("rest", new ClipBuilder("rest", 1).Turn("paw", 0, 0, 0)),
            ("wave", new ClipBuilder("wave", 0.8f, loop: true).Turn("paw", t => V(30 * Wave(t), 0, 0)))));
        return cat;
    });
}
