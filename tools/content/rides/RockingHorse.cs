using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Rides;

/// <summary>A rocking horse on curved runners, which rocks while somebody rides it.</summary>
public sealed class RockingHorse : Recipe
{
    // Half the width of the body, narrow enough that a rider's legs hang down either flank rather than through it.
    private const float BodyHalfWidth = 0.2f;

    public override void Plan(BuildPlan plan) => plan.Add(Folder + "rocking_horse.prefab", context =>
    {
        var runners = Shape.Merge(new[] { -0.3f, 0.3f }.Select(x => Tube(
            [.. Enumerable.Range(0, 9).Select(step => -0.8f + step * 0.2f).Select(z => (V(x, 0.06f + z * z / 3.2f, z), 0.05f))], 6))).Paint(Wood);
        var body = Ellipsoid(BodyHalfWidth, 0.3f, 0.6f, 16, 10).Move(y: 0.75f).Paint(Cream)
            + Tube([(V(0, 0.85f, 0.45f), 0.17f), (V(0, 1.2f, 0.65f), 0.13f), (V(0, 1.3f, 0.85f), 0.12f)], 12).Paint(Cream)
            + Ellipsoid(0.13f, 0.11f, 0.2f, 12, 8).Move(0, 1.28f, 0.95f).Paint(Cream)
            + Shape.Merge(new[] { -0.08f, 0.08f }.Select(x => Cone(0.05f, 0.14f, 0, 8).Move(x, 1.4f, 0.75f))).Paint(Cream)
            + Tube([(V(0, 1.42f, 0.7f), 0.05f), (V(0, 1.2f, 0.45f), 0.07f), (V(0, 0.95f, 0.3f), 0.05f)], 8).Paint(Pink)
            + Shape.Merge(new[] { -0.09f, 0.09f }.Select(x => Sphere(0.035f, 8).Move(x, 1.33f, 1.05f))).Paint(Ink)
            + Tube([(V(0, 0.85f, -0.55f), 0.06f), (V(0, 0.6f, -0.8f), 0.09f)], 8).Paint(Pink)
            + Box(0.22f, 0.06f, 0.4f, 0.03f).Move(0, 1.04f, -0.05f).Paint(Teal)
            + Shape.Merge(new[] { (-0.15f, 0.3f), (0.15f, 0.3f), (-0.15f, -0.3f), (0.15f, -0.3f) }.Select(leg =>
                Capsule(V(leg.Item1, 0.7f, leg.Item2), V(leg.Item1, 0.1f, leg.Item2 * 1.3f), 0.06f, 8))).Paint(Cream);
        var model = new Model().Add("rocker", runners + body, null, V(0, 0, 0));
        model.Mark(SeatName(0), V(0, 1.07f, -0.05f), "rocker");

        // The horse at rest: its runners and body, then its neck and head, which stands as high as a rider's and so keeps a head's
        // room round it. They stand still while it rocks, which is but a little.
        var horse = model.ToTemplate(context);
        Block(horse, "body_solid", V(0, 0.55f, -0.05f), V(0.7f, 1.1f, 1.8f));
        Block(horse, "head_solid", V(0, 1.25f, 0.82f), V(0.46f, 0.6f, 0.9f));
        horse.Add(Animate(
            ("idle", new ClipBuilder("idle", 2, loop: true).Turn("rocker", _ => V(0, 0, 0))),
            ("play", new ClipBuilder("play", 1.4f, loop: true).Turn("rocker", t => V(12 * Wave(t), 0, 0)))));
        horse.Add(new BuildingInteractive
        {
            buildingid = 10010102,
            buildingtype = BuildingInteractive.BuildingType.HORSE,
            // The button stands just over the saddle, below the height where it would float off among the trees.
            interactivePoses = [Seat(horse, 0, "ride", V(1.1f, 0, 0), new Footprint(V(-0.35f, -0.9f), V(0.35f, 1.1f)), V(0, 1.6f, -0.05f))],
        });
        return horse;
    });
}
