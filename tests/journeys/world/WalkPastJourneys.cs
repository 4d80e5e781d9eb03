using System.Numerics;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>One who walks into a thin post, or brushes past it, keeps all of his figure, arms and hair included, out of it.</summary>
public class WalkPastJourneys
{
    // Heights over the post's foot between which it is measured, as thick as it is drawn in each thin band of them: from the knees,
    // below which a stride that goes on against it may touch its foot, to under a parasol's rim; and how far the figure may touch.
    private const float Knees = 0.5f, High = 1.6f, Band = 0.02f, Touching = 0.02f;

    [Theory]
    [InlineData("lamp", 180, -22f, -35f)]
    [InlineData("lamp", 0, 3.4f, -33f)]
    [InlineData("sun spot", 315, 5f, -36.6f)]
    [InlineData("sun spot", 0, -15f, -36.6f)]
    [InlineData("signpost", 45, -2.9f, -15.2f)]
    [InlineData("gazebo", 0, -45.2f, 2.5f, 0.5f)]
    public Task A_walk_into_or_past_a_post_keeps_the_figure_out_of_it(string name, int pictured, float x, float z, float reach = 1.6f) =>
        Journey.Run(Start.InTown, game =>
    {
        var (post, feet) = Post(name, new(x, z), reach);
        var axis = post.Values.First().Centre;
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var faults = new List<string>();
        for (var bearing = 0; bearing < 360; bearing += 45)
        {
            var way = new Vector2(MathF.Sin(float.DegreesToRadians(bearing)), MathF.Cos(float.DegreesToRadians(bearing)));
            var across = new Vector2(way.Y, -way.X);
            foreach (var aside in (float[])[-0.35f, 0, 0.35f])
            {
                // Straight at it, and by it with the shoulder or the arm in its way; one walk straight in is pictured from aside, at
                // each moment that the figure comes nearer than before.
                var from = axis - way * 3 + across * aside;
                game.Me.SetPositionAndRotation(new Vector3(from.X, feet + 0.1f, from.Y), bearing);
                game.Play(0.3);
                var isPictured = bearing == pictured && aside == 0;
                if (isPictured)
                    rig.Yaw = rig.YawFor(new Vector3(axis.X + across.X * 3 - way.X, feet, axis.Y + across.Y * 3 - way.Y));
                var (deepest, height, until) = (float.NegativeInfinity, 0f, Clock.Time + 2.2);
                game.WalkUntil(way, () =>
                {
                    if (Into(game, post, feet) is var (into, at) && into > deepest)
                    {
                        (deepest, height) = (into, at);
                        if (isPictured)
                            game.Screenshot($"walk-past-{name}-{x:0}");
                    }

                    return Clock.Time > until;
                });
                if (deepest > Touching)
                    faults.Add($"from {bearing}° {aside:0.00} m aside the figure went {deepest:0.00} m into it {height:0.00} m up");
            }
        }

        Assert.True(faults.Count == 0, $"Walking into the {name} at {x}, {z}: {string.Join("; ", faults)}.");
    });

    /// <summary>
    /// Of each thin band of height over the foot of a post, where the middle of what is drawn of it stands and how far it reaches
    /// out, from the edges of its triangles within a reach of a place; and how high its foot stands.
    /// </summary>
    private static (SortedDictionary<int, (Vector2 Centre, float Radius)> Bands, float Feet) Post(string name, Vector2 place, float reach)
    {
        var thing = Scenes.Roots.SelectMany(root => root.Descendants())
            .Where(node => node.Name == name && node.ActiveInTree && node.GetAllBelow<MeshRenderer>().Any())
            .MinBy(node => Vector2.Distance(node.Position.XZ, place))!;
        var points = new List<Vector3>();
        foreach (var renderer in thing.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Node.ActiveInTree && renderer.Mesh != null))
        {
            var (corners, triangles) = (renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint).ToArray(), renderer.Mesh.Triangles);
            for (var i = 0; i < triangles.Length; i += 3)
            {
                for (var edge = 0; edge < 3; edge++)
                {
                    var (from, to) = (corners[triangles[i + edge]], corners[triangles[i + (edge + 1) % 3]]);
                    var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / (Band / 2)) + 1;
                    points.AddRange(Enumerable.Range(0, steps + 1).Select(step => Vector3.Lerp(from, to, step / (float)steps))
                        .Where(point => Vector2.Distance(point.XZ, place) < reach));
                }
            }
        }

        var feet = points.Min(point => point.Y);
        var bands = new SortedDictionary<int, (Vector2, float)>();
        foreach (var band in points.Where(point => point.Y - feet > Knees && point.Y - feet < High).GroupBy(point => (int)((point.Y - feet) / Band)))
        {
            var centre = band.Aggregate(Vector2.Zero, (sum, point) => sum + point.XZ) / band.Count();
            bands[band.Key] = (centre, band.Max(point => Vector2.Distance(point.XZ, centre)));
        }

        return (bands, feet);
    }

    /// <summary>How deep the player's figure, as it is drawn now, reaches into a post at its deepest, or how far it keeps out of it, and how high over its foot.</summary>
    private static (float Into, float Height) Into(Game game, SortedDictionary<int, (Vector2 Centre, float Radius)> post, float feet)
    {
        var (baked, figure) = (new Mesh(), game.Me.p_Model.p_ModelObject!);
        PoseBaker.Bake(figure.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Enabled && skin.Node.ActiveInTree), figure, baked);
        var (deepest, height) = (float.NegativeInfinity, 0f);
        foreach (var point in baked.Positions.Select(point => figure.Position + Vector3.Transform(point, figure.Rotation)))
        {
            if (post.TryGetValue((int)((point.Y - feet) / Band), out var band) && band.Radius - Vector2.Distance(point.XZ, band.Centre) is var into
                && into > deepest)
            {
                (deepest, height) = (into, point.Y - feet);
            }
        }

        return (deepest, height);
    }
}
