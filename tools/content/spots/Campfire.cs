using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;
using static Purrlieu.Content.Spots.SpotParts;

namespace Purrlieu.Content.Spots;

/// <summary>A campfire left burning in a ring of stones, its flames flickering ("idle"); the extinguisher puts it out.</summary>
public sealed class Campfire : Recipe
{
    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "campfire.prefab", context =>
    {
        var stones = Shape.Merge(Enumerable.Range(0, 9).Select(i =>
            Ellipsoid(0.12f, 0.08f, 0.1f, 8, 3).Turn(y: i * 40).Move(0.42f * float.SinPi(i / 4.5f), 0.05f, 0.42f * float.CosPi(i / 4.5f)).Paint(i % 2 == 0 ? "#B8AFA6" : "#CFC6BB")));
        var logs = Shape.Merge(Enumerable.Range(0, 3).Select(i =>
            Capsule(V(-0.3f, 0.07f, 0), V(0.3f, 0.07f, 0), 0.055f, 8).Turn(y: i * 60).Paint(i == 1 ? Wood.Darker(0.15f) : Wood)));
        var embers = Dome(0.22f, 90, 12, 2).Scale(1, 0.25f, 1).Move(y: 0.08f).Paint(Soot);
        var flames = Dome(0.2f, 90, 12, 4).Scale(1, 2.2f, 1).Move(y: 0.1f).Gradient(Ember, Gold).With(Lit)
            + Shape.Merge(new[] { -1f, 1f }.Select(side =>
                Dome(0.11f, 90, 10, 3).Scale(1, 2, 1).Move(side * 0.14f, 0.1f, side * 0.05f).Gradient("#F2645A", Ember).With(Lit)));
        var model = new Model().Add("campfire", stones + logs + embers).Add("flames", flames, null, V(0, 0.1f, 0));
        var fire = model.ToTemplate(context);
        fire.Add(Animate(("idle", new ClipBuilder("idle", 1.2f, loop: true)
            .Scale("flames", t => V(1 + 0.06f * Wave(t, 3), 1 + 0.14f * Wave(t, 2, 0.3f), 1 + 0.06f * Wave(t, 3, 0.5f)))
            .Turn("flames", t => V(4 * Wave(t, 2), 0, 5 * Wave(t, 3, 0.2f))))));
        return fire;
    });
}
