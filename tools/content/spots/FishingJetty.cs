using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>
/// A little wooden jetty out into the water along +z, with two stools at its end; one takes a seat from the bank behind it. The
/// pond has one, and the pier to the lighthouse another off its side, each its own fishing spot.
/// </summary>
public sealed class FishingJetty : Recipe
{
    private const float Length = 3.6f, Width = 2f, Deck = 0.25f;

    // The rail: how high its top bar stands over the deck, where along the jetty it begins (past the bank or the pier it leaves),
    // how far apart its posts stand, and how high its walls reach, above a jump.
    private const float RailHeight = 0.8f, RailFrom = 0.6f, PostEvery = 0.75f, RailWall = 2.2f, RailInset = 0.05f;

    private static readonly float[] Stools = [-0.45f, 0.45f];

    // How far out the stools stand: in from the end rail by as much as a seated fisher's legs reach forward, and a hand more.
    private const float StoolsOut = Length - 0.75f;

    // The stools' and the bucket's round, where the bucket stands, and how far out past what is drawn of them one who walks
    // into them is stopped, by as much as his foot reaches ahead of his body; and how high over the deck they are solid, above
    // a step, so that he walks round them rather than up onto them.
    private const float StoolRadius = 0.2f, BucketRadius = 0.13f, BucketOut = Length - 1.3f, Toe = 0.06f, StepOver = 0.8f;

    private static readonly Footprint Ground = new(V(-Width / 2, 0), V(Width / 2, Length));

    public override void Plan(BuildPlan plan)
    {
        Build(plan, "fishing_jetty.prefab", 10010201);
        Build(plan, "fishing_pier.prefab", 10010203);
    }

    private static void Build(BuildPlan plan, string name, long buildingid) => plan.Add(SpotParts.Folder + name, context =>
    {
        var planks = Shape.Merge(Enumerable.Range(0, 12).Select(i => Box(Width, 0.06f, Length / 12 - 0.03f, 0.015f)
            .Move(0, Deck, (i + 0.5f) * Length / 12)));
        var posts = Shape.Merge(new[] { (-0.8f, 0.3f), (0.8f, 0.3f), (-0.8f, Length - 0.2f), (0.8f, Length - 0.2f) }
            .Select(post => Cylinder(0.08f, 1.35f, 0.02f, 8).Move(post.Item1, Deck - 1.2f, post.Item2)));
        var stools = Shape.Merge(Stools.Select(x => Cylinder(StoolRadius, 0.32f, 0.04f, 12).Move(x, Deck + 0.03f, StoolsOut)));
        var bucket = Cylinder(BucketRadius, 0.22f, 0.02f, 10).Move(0, Deck + 0.03f, BucketOut).Paint(Blue)
            + Torus(BucketRadius, 0.015f, 10).Move(0, Deck + 0.25f, BucketOut).Paint(Iron);
        // Each stool's rod stands in a holder at the jetty's edge, leaning out over the water, with its line and float.
        var holders = Shape.Merge(Stools.Select(x => Cylinder(0.035f, 0.3f, 0.01f, 8).Move(x + 0.2f, Deck, Length - 0.4f))).Paint(Iron);
        var (left, right, end) = (-Width / 2 + RailInset, Width / 2 - RailInset, Length - RailInset);
        (Vector3 From, Vector3 To)[] rails = [(V(left, 0, RailFrom), V(left, 0, end)), (V(left, 0, end), V(right, 0, end)), (V(right, 0, end), V(right, 0, RailFrom))];
        var model = new Model().Add("jetty", (planks + posts).Paint(Wood) + stools.Paint(Coral) + bucket + holders + Rail(rails));
        for (var i = 0; i < Stools.Length; i++)
        {
            var butt = V(Stools[i] + 0.2f, Deck + 0.05f, Length - 0.4f);
            model.Add($"rod_{i}", Rod().Move(butt), null, butt);
        }

        model.Mark(SeatName(0), V(Stools[0], Deck + 0.35f, StoolsOut)).Mark(SeatName(1), V(Stools[1], Deck + 0.35f, StoolsOut));

        var jetty = model.ToTemplate(context);
        // Solid from the deck down into the bed, so that nobody who wades or swims up to it gets under the deck and stuck there.
        jetty.Add(new BoxCollider { Center = V(0, Deck - 1.5f, Length / 2), Size = V(Width, 3.1f, Length) });
        // One who walks out to the rods stops at the rail, however he comes at it, rather than stepping off into the water; being
        // slight, it leaves the camera be.
        foreach (var (i, (from, to)) in rails.Index())
        {
            var run = to - from;
            var size = V(MathF.Abs(run.X) + RailInset * 2, RailWall, MathF.Abs(run.Z) + RailInset * 2);
            Block(jetty, $"rail_{i}", (from + to) / 2 + V(0, Deck + RailWall / 2, 0), size);
        }

        // The stools and the bucket stand in the way of one who walks out along the deck; a fisher sits down on a stool from
        // the bank, and nothing that is fished from lies past them.
        foreach (var (i, x) in Stools.Index())
            Rides.RideParts.Rod(jetty, $"stool_{i}", V(x, Deck, StoolsOut), V(x, Deck + StepOver, StoolsOut), StoolRadius + Toe);
        Rides.RideParts.Rod(jetty, "bucket", V(0, Deck, BucketOut), V(0, Deck + StepOver, BucketOut), BucketRadius + Toe);

        jetty.Add(new BuildingInteractive
        {
            buildingid = buildingid,
            buildingtype = BuildingInteractive.BuildingType.FISHING,
            interactivePoses = [.. Enumerable.Range(0, Stools.Length).Select(i => RodStand(jetty, Seat(jetty, i, "sit", V(i == 0 ? -0.6f : 0.6f, 0, -0.8f), Ground), i))],
        });
        return jetty;
    });

    /// <summary>A seat whose rod stands by it while it is free; whoever sits there takes it up.</summary>
    private static BuildingInteractive.BuildingInteractivePos RodStand(SceneObject jetty, BuildingInteractive.BuildingInteractivePos seat, int index)
    {
        seat.closestateGo = jetty.FindDescendant($"rod_{index}");
        return seat;
    }

    /// <summary>Posts along each run, a top bar and a middle bar, standing on the deck.</summary>
    private static Shape Rail((Vector3 From, Vector3 To)[] runs) => Shape.Merge(runs.Select(run =>
    {
        var (from, to) = (run.From + V(0, Deck, 0), run.To + V(0, Deck, 0));
        var count = (int)MathF.Ceiling(Vector3.Distance(from, to) / PostEvery);
        var posts = Shape.Merge(Enumerable.Range(0, count + 1).Select(i => Box(0.07f, RailHeight, 0.07f, 0.015f)
            .Move(Vector3.Lerp(from, to, (float)i / count) + V(0, RailHeight / 2, 0))));
        var bars = Capsule(from + V(0, RailHeight, 0), to + V(0, RailHeight, 0), 0.035f, 6)
            + Capsule(from + V(0, RailHeight / 2, 0), to + V(0, RailHeight / 2, 0), 0.025f, 6);
        return posts.Paint(Wood) + bars.Paint(Cream);
    }));

    /// <summary>A rod from its grip at the origin, pointing forward and up as it is held, with a reel, a line and a red float.</summary>
    private static Shape Rod()
    {
        var tip = V(0.25f, 1.55f, 1.3f);
        return Capsule(Vector3.Zero, tip, 0.015f, 4).Paint(Iron)
            + Capsule(Vector3.Zero, tip * 0.18f, 0.028f, 6).Paint(Ink)
            + Cylinder(0.045f, 0.03f, 0.01f, 8).Turn(z: 90).Move(tip * 0.22f + V(0, -0.04f, 0)).Paint(Gold)
            + Capsule(tip, tip with { Y = -0.1f }, 0.004f, 3).Paint(Cream)
            + Sphere(0.05f, 8).Move(tip with { Y = -0.12f }).Paint(Coral);
    }
}
