using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Physics;
using World;

namespace Purrlieu.Game.Tests;

/// <summary>A crowd walks in and out of the cloths and the animated markers of the town all the time, at no cost in garbage.</summary>
public class CrowdVisitorTests : GameTest
{
    private const int Crowd = 100;

    [Fact]
    public void A_crowd_that_walks_in_and_out_of_a_cloth_makes_no_garbage()
    {
        var node = new SceneObject("awning");
        var cloth = node.Add<ClothSheet>();
        var pusher = node.Add(new ClothInteractive { cloth = cloth });
        var crowd = Enumerable.Range(0, Crowd).Select(_ => new CapsuleCollider()).ToList();
        long Garbage()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var body in crowd)
                pusher.OnEntered(body);
            foreach (var body in crowd)
                pusher.OnLeft(body);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first crowd gives the cloth's list its room; it is the same crowd that comes again.
        Garbage();
        Assert.Empty(cloth.Capsules);
        Assert.Equal(0, Garbage());
    }

    [Fact]
    public void A_crowd_larger_than_any_before_round_an_animated_marker_makes_no_garbage()
    {
        var marker = new SceneObject("marker");
        marker.Add<Animator>().Controller = new AnimatorController { Layers = [new() { States = [new("idle"), new("open"), new("close")] }] };
        var action = marker.Add(new ActionInteractive { enterAction = "open", exitAction = "close" });
        var visits = new WorldActionInteractive(action);
        var crowd = Enumerable.Range(0, Crowd).Select(i => new SceneObject($"visitor{i}") { Layer = Layers.Named(LayerDefine.OTHER_CHARACTOR) }).ToList();

        // One visitor who comes and goes warms the animation's plays.
        visits.OnTriggerEnterCall(marker, crowd[0]);
        visits.OnTriggerExitCall(marker, crowd[0]);
        Frames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var visitor in crowd)
            visits.OnTriggerEnterCall(marker, visitor);
        foreach (var visitor in crowd)
            visits.OnTriggerExitCall(marker, visitor);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
