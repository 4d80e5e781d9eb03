/*
 * Pins down which hooks a component gets, in which order and in which frame, while objects are
 * switched, destroyed, moved or replaced by a new scene. Probe writes a word for each hook and
 * then runs its Inside action, which lets a test interfere in the middle of a hook. Take returns
 * the words and clears them, so each assertion covers just what happened since the last Take.
 * Creation and enabling happen at once inside Add, while the rest waits for Frames to run the
 * loop.
 */
namespace Purrlieu.Engine.Tests;

public class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_component_wakes_inside_the_call_and_follows_its_ancestors()
    {
        var parent = new SceneObject("parent");
        var probe = new SceneObject("child", parent).Add<Probe>();
        Assert.Equal("created enabled", probe.Take());

        Frames();
        Assert.Equal("started step update late", probe.Take());

        parent.Active = false;
        Frames();
        parent.Active = true;
        Frames();
        // The frame spent inactive adds no word, and "started" doesn't come a second time after
        // enabling.
        Assert.Equal("disabled enabled step update late", probe.Take());
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_and_reaches_only_woken_components()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root);
        var woken = hidden.Add<Probe>();
        hidden.Active = false;
        // Added to an inactive object, this one never wakes, so it gets no hook at all, not even
        // "destroyed".
        var asleep = hidden.Add<Probe>();
        var byObject = new Dictionary<SceneObject, int> { [hidden] = 7 };
        // Clears "created enabled disabled", so that only the words from the destruction are left
        // to compare.
        woken.Take();

        root.Destroy();
        Assert.False(root == null);
        Frames();

        Assert.Equal(("destroyed", ""), (woken.Take(), asleep.Take()));
        // A destroyed object equals null but keeps its hash and identity, so it still works as a
        // dictionary key.
        Assert.Equal(7, byObject[hidden]);
        Assert.True(root == null && hidden == null && asleep == null);
        Assert.Empty(Scenes.Roots);
    }

    [Theory]
    [InlineData("created", "created destroyed")]
    [InlineData("enabled", "created enabled disabled destroyed")]
    [InlineData("started", "created enabled started disabled destroyed")]
    [InlineData("update", "created enabled started step update disabled destroyed")]
    public void A_hook_may_destroy_its_own_object(string hook, string expected)
    {
        var node = new SceneObject();
        // Inside is set before Add, because "created" already runs within that call. For other
        // hooks the target is null and nothing is destroyed.
        var probe = node.Add(new Probe { Inside = now => (now == hook ? node : null)?.DestroyNow() });
        Frames(2);
        Assert.Equal(expected, probe.Take());
    }

    [Fact]
    public void A_hook_that_switches_others_off_and_on_spares_those_switched_off_and_starts_the_others_next_frame()
    {
        // Started in two groups, so that the list of those to update never held all of them at once.
        List<Probe> sleepers = [];
        for (var group = 0; group < 2; group++)
        {
            var probes = Enumerable.Range(0, 20).Select(_ => new SceneObject().Add<Probe>()).ToList();
            Frames();
            probes.ForEach(sleeper => sleeper.Enabled = false);
            Frames();
            sleepers.AddRange(probes);
        }

        Probe? later = null;
        new SceneObject().Add(new Probe
        {
            Inside = hook =>
            {
                // Runs the switch once: after it, later is disabled and the guard returns. While
                // later is still null, the first test already returns, as no update has run yet.
                if (hook != "update" || later!.Enabled == false)
                    return;

                // So many join at once that the list of those to update has to grow behind the one being run.
                sleepers.ForEach(sleeper => sleeper.Enabled = true);
                later.Enabled = false;
            },
        });
        // Added after the switching probe, so its update would come later in the same frame; it
        // has had its step by then, but neither "update" nor "late" may follow.
        later = new SceneObject().Add<Probe>();
        Frames();
        sleepers.ForEach(sleeper => sleeper.Take());
        Assert.Equal("created enabled started step disabled", later.Take());

        Frames();
        // They started long ago, so being enabled again brings one plain frame without "started".
        Assert.All(sleepers, sleeper => Assert.Equal("step update late", sleeper.Take()));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_others_still_run()
    {
        new SceneObject().Add(new Probe { Inside = hook => _ = hook == "update" ? throw new InvalidOperationException("boom") : 0 });
        var next = new SceneObject().Add<Probe>();
        Frames();
        Assert.EndsWith("update late", next.Take());
        ExpectError("boom");
    }

    [Fact]
    public void Entering_a_scene_destroys_the_old_one_first_and_spares_what_is_kept()
    {
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        // Starts as true, so the test also fails if the old object's hooks never run.
        var sawNewScene = true;
        new SceneObject("old").Add<Probe>().Inside = _ => sawNewScene = SceneObject.FindInScene("town") != null;
        var template = SceneObject.CreateTemplate("scene");
        // The template itself doesn't become a root: its child "town" does, with "plaza" below it.
        _ = new SceneObject("plaza", new SceneObject("town", template));

        Scenes.Enter("Town", template);

        Assert.False(sawNewScene);
        Assert.Equal(["kept", "town"], Scenes.Roots.Select(root => root.Name));
        Assert.Equal("Town", SceneObject.FindInScene("plaza")?.Scene?.Name);
    }

    [Fact]
    public void A_message_from_another_thread_arrives_in_the_next_frame()
    {
        var probe = new SceneObject("bridge").Add<Probe>();
        var sender = new Thread(() => Loop.PostMessage("bridge", "Hear", "hello"));
        sender.Start();
        // Waiting for the thread makes sure the message is posted before the first Take, which
        // then shows that it wasn't delivered early.
        sender.Join();
        Assert.DoesNotContain("hello", probe.Take());
        Frames();
        Assert.StartsWith("hello", probe.Take());
    }

    [Fact]
    public void A_destroy_hook_can_save_another_root_from_a_scene_load_or_doom_a_stranger()
    {
        var (pool, owner, lent) = (new SceneObject("pool"), new SceneObject("owner"), new SceneObject("lent"));
        var stranger = new SceneObject("stranger", pool).Add<Probe>();
        pool.KeepAcrossScenes();
        // While the old scene is being destroyed, lent moves under the kept pool and must survive,
        // and stranger moves from the pool under the dying owner and must go with it. So what to
        // destroy can't be settled once before the hooks run.
        owner.Add<Probe>().Inside = hook =>
        {
            if (hook == "destroyed")
            {
                lent.SetParent(pool);
                stranger.Node.SetParent(owner);
            }
        };

        Scenes.Enter("next", SceneObject.CreateTemplate("next"));
        Assert.False(lent.IsDestroyed);
        Assert.Equal("created enabled disabled destroyed", stranger.Take());
    }

    [Fact]
    public void A_routine_started_by_a_dying_component_does_not_outlive_it()
    {
        var (probe, steps) = (new SceneObject().Add<Probe>(), 0);
        // Select is lazy, so steps rises only when the routine is advanced; zero means that not
        // even its first step ran. Inside is set after Add, so it acts in the hooks of the
        // destruction.
        probe.Inside = _ => probe.StartRoutine(Enumerable.Range(0, 9).Select(_ => (object)steps++).GetEnumerator());
        probe.DestroyNow();
        Frames(3);
        Assert.Equal(0, steps);
    }
}
