using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>The rides that share a court stand clear of each other.</summary>
public class PlaygroundLayoutJourneys
{
    [Fact]
    public Task The_slides_run_out_ends_clear_of_the_swings_frame() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (slide, swing) = (Footprint(RideJourneys.Ride("slide")), Footprint(RideJourneys.Ride("swing")));
        game.WalkTo(new(36, 0, -14));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(new(30, 0, -14));
        game.Play(0.5);
        game.Screenshot("slide-swing");
        var (gapX, gapZ) = (MathF.Max(slide.Min.X - swing.Max.X, swing.Min.X - slide.Max.X), MathF.Max(slide.Min.Y - swing.Max.Y, swing.Min.Y - slide.Max.Y));
        // Room for one to pass between them, and to stand by the swing's side.
        Assert.True(MathF.Max(gapX, gapZ) > 1.5f, $"The slide covers {slide.Min}-{slide.Max} of the ground and the swing {swing.Min}-{swing.Max}.");
    });

    /// <summary>The rectangle of the ground, along the world's axes, under what a ride draws.</summary>
    private static (Vector2 Min, Vector2 Max) Footprint(SceneObject ride)
    {
        var points = ride.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Node.ActiveInTree && renderer.Mesh != null)
            .SelectMany(renderer => renderer.Mesh!.Positions.Select(point => renderer.Node.ToWorldPoint(point).XZ)).ToList();
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
