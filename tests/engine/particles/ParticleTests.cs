/*
 * Runs emitters for a set time and compares their live particle counts, or where the particles
 * are, with what rate, lifetime, bursts and gravity should give.
 */
using Purrlieu.Engine.Particles;

namespace Purrlieu.Engine.Tests;

public class ParticleTests : EngineTest
{
    [Fact]
    public void Stopping_lets_live_particles_finish_also_in_children()
    {
        var parent = Emitter(new ParticleEmitter { Rate = 30 });
        var child = new SceneObject("sparks", parent.Node).Add<ParticleEmitter>();
        Seconds(2);

        parent.Stop();
        Seconds(0.5f);
        // At 30 a second, half a second without new particles leaves about 15 of those born in the
        // last second.
        Assert.InRange(parent.Count, 12, 16);
        Assert.True(child is { IsEmitting: false, IsPlaying: true });

        Seconds(0.6f);
        Assert.False(parent.IsPlaying || child.IsPlaying);
    }

    [Theory]
    [InlineData(false, 1, 200, 5)]
    [InlineData(true, 1, 200, 15)]
    [InlineData(true, 2, 200, 25)]
    [InlineData(true, 2, 4, 4)]
    public void Bursts_fire_once_a_round_up_to_the_maximum(bool loop, float speed, int maxCount, int expected)
    {
        var emitter = Emitter(
            new ParticleEmitter { Rate = 0, Bursts = [new(0, 5)], Lifetime = 99, Loop = loop, Speed = speed, MaxCount = maxCount });

        // At normal speed rounds begin at 0, 1 and 2 seconds, giving 15; at double speed 4.4
        // seconds pass and five rounds give 25. The lifetime of 99 keeps particles from dying
        // meanwhile.
        Seconds(2.2f);

        Assert.Equal(expected, emitter.Count);
    }

    [Fact]
    public void Showing_it_again_starts_it_afresh_and_prewarming_fills_it_at_once()
    {
        var emitter = Emitter(new ParticleEmitter { Rate = 20, Lifetime = 3, Prewarm = true });
        Frames();
        // Prewarmed, it holds a full lifetime's worth after one step: 20 * 3 = 60.
        Assert.InRange(emitter.Count, 58, 62);

        (emitter.Node.Active, emitter.Prewarm) = (false, false);
        emitter.Node.Active = true;
        Assert.True(emitter is { Count: 0, IsEmitting: true });
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void Gravity_pulls_down_in_the_world_however_the_node_is_turned_or_moved(bool inWorldSpace, float expectedX)
    {
        var emitter =
            Emitter(new ParticleEmitter { Rate = 0, StartSpeed = 0, Gravity = 0.5f, Lifetime = 9, InWorldSpace = inWorldSpace });
        emitter.Node.Euler = new Vector3(0, 0, 90);
        emitter.ScaleParticles(2);
        emitter.Emit(1);

        // The particle is already out when the node moves, so one in world space stays at x = 0
        // and one in the node's space goes along to 5.
        emitter.Node.Position = new Vector3(5, 0, 0);
        Seconds(1);

        AssertNear(new Vector3(expectedX, -5.2f, 0), emitter.Bounds.Center, 0.3f);
    }

    private static ParticleEmitter Emitter(ParticleEmitter emitter) => new SceneObject("effect").Add(emitter);
}
