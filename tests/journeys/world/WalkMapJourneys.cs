using System.Numerics;
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;

namespace Purrlieu.Journeys;

/// <summary>The ways that an auto-walk takes go round whatever stops a body, with room for the body.</summary>
public class WalkMapJourneys
{
    // A player's body; what stands lower than a step is walked over.
    private const float BodyRadius = 0.3f, StepHeight = 0.45f, HeadHeight = 1.8f;

    // The gallery's targets swing up and down as a round goes, and are there to be shot at.
    private const string Targets = "CanShoot";

    // How far past a thing's side each way across it starts and ends.
    private const float Beyond = 2.5f;

    [Fact]
    public Task Ways_across_town_go_round_every_ride_bench_machine_and_stall_with_room_for_a_body() => Journey.Run(Start.InTown, game =>
    {
        var crossed = new SortedSet<string>();
        var path = new NavPath();
        // The map's scenery and the template of its features; people and cats that stand about are no part of it.
        var map = Scenes.Roots.Where(root => root.GetBelow<WalkSurface>() != null).Append(Global.sceneMgr.p_templateRoot!);
        var solids = map.SelectMany(root => root.GetAllBelow<Collider>()).Where(StopsPeople).ToHashSet();
        foreach (var solid in solids)
        {
            var (centre, half) = (solid.Bounds.Center.XZ, solid.Bounds.Size.XZ / 2);
            for (var bearing = 0; bearing < 180; bearing += 45)
            {
                var way = new Vector2(MathF.Sin(float.DegreesToRadians(bearing)), MathF.Cos(float.DegreesToRadians(bearing)));
                var reach = MathF.Abs(way.X * half.X) + MathF.Abs(way.Y * half.Y) + Beyond;
                if (!OnGround(centre - way * reach, solid, out var from) || !OnGround(centre + way * reach, solid, out var to))
                    continue;

                path.Find(from, to);
                if (path.Result == PathResult.Complete && FirstInTheWay(path, solids) is { } hit)
                    crossed.Add($"{NameOf(hit)} (on the way across {NameOf(solid)} at {bearing}°)");
            }
        }

        Assert.True(crossed.Count == 0, "A way runs into " + string.Join(", ", crossed));
    });

    /// <summary>A solid of a thing that stands on the ground between a step's height and a head's, such as a post or a bench.</summary>
    private static bool StopsPeople(Collider collider) =>
        collider is BoxCollider or CapsuleCollider or SphereCollider
        && collider is { Enabled: true, IsTrigger: false, Body: null or { IsKinematic: true } }
        && collider.Node.ActiveInTree && collider.Node.Layer != Layers.Camera && Layers.NameOf(collider.Node.Layer) != Targets
        && collider.Bounds.Size.XZ.Length() < 12 && collider.Bounds.Size.Y < 8;

    private static bool OnGround(Vector2 place, Collider solid, out Vector3 ground)
    {
        var path = new NavPath();
        var at = new Vector3(place.X, solid.Bounds.Min.Y, place.Y);
        ground = at;
        if (!path.Find(at, at) || path.Result != PathResult.Complete || !path.Corners[^1].Point.XZ.IsNear(place, 0.3f))
            return false;

        ground = path.Corners[^1].Point;
        return MathF.Abs(ground.Y - solid.Bounds.Min.Y) < HeadHeight - StepHeight;
    }

    /// <summary>The first solid that a body going along a path would run into, in steps of a few centimetres.</summary>
    private static Collider? FirstInTheWay(NavPath path, HashSet<Collider> solids)
    {
        const float Stride = 0.05f, Leeway = 0.01f;
        for (var i = 1; i < path.Corners.Count; i++)
        {
            var (from, to) = (path.Corners[i - 1].Point, path.Corners[i].Point);
            if (path.Corners[i].ByLink)
                continue;

            for (var step = 0f; step <= Vector3.Distance(from, to); step += Stride)
            {
                var place = Vector3.Lerp(from, to, step / MathF.Max(Vector3.Distance(from, to), Stride));
                var feet = place + new Vector3(0, StepHeight + BodyRadius, 0);
                var head = place + new Vector3(0, HeadHeight - BodyRadius, 0);
                if (Collisions.Overlapping(feet, head, BodyRadius - Leeway, triggers: false).Find(solids.Contains) is { } hit)
                    return hit;
            }
        }

        return null;
    }

    private static string NameOf(Collider collider) =>
        collider.Node.Parent is { } parent ? $"{parent.Name}/{collider.Node.Name}" : collider.Node.Name;
}
