/*
 * Checks scenery components that load effects, flash lightning, relay triggers, pulse, lend models
 * or keep the time of day. Most tests add a component, run frames and read what changed in the
 * scene. Loading tests control when an object arrives or count what is on loan, so that destroying
 * the owner early can be checked too.
 */
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Game.Tests;

public class MapPartTests : GameTest
{
    [Fact]
    public void An_effect_that_arrives_too_late_is_given_back_only_once()
    {
        var service = new SlowEffects();
        // Must be set before the component is added, because its requests go to this service.
        GameInterface.sceneEffectMgr = service;
        var map = new SceneObject("Map");
        map.Add(new SceneEffects { EffectRoots = [new() { templateName = "early" }, new() { templateName = "late" }] });
        service.Waiting[0](new SceneObject());
        map.DestroyNow();
        // Arrives after its owner is gone and must be handed back at once. The early one was
        // handed back by the destruction, and neither may appear twice.
        service.Waiting[1](new SceneObject());
        Assert.Equal(["early", "late"], service.Released);
    }

    [Fact]
    public void Lightning_strikes_three_times_a_cycle()
    {
        Lighting.LightMaps = [Texture.Solid(Color.Grey)];
        new SceneObject().Add(new MapFlash { flashs = [Texture.White] });
        // Each element runs a frame when it is read, so the sequence may be walked only once. The
        // 142 frames reach just past the third flash, which ends at 140.
        var lit = Enumerable.Range(1, 142).Where(_ =>
        {
            Frames(1);
            return Lighting.LightMaps[0] == Texture.White;
        });
        Assert.Equal([.. Enumerable.Range(100, 10), .. Enumerable.Range(120, 5), .. Enumerable.Range(130, 11)], lit.ToArray());
    }

    [Fact]
    public void A_trigger_without_a_body_still_hears_who_comes_and_goes()
    {
        List<string> heard = [];
        var door = new SceneObject("door");
        door.Add(new BoxCollider { IsTrigger = true });
        var relay = door.Add<CollisionOnlyTrigger>();
        relay.TriggerEnterCall = (own, other) => heard.Add($"{other.Name} enters {own.Name}");
        relay.TriggerExitCall = (own, other) => heard.Add($"{other.Name} leaves {own.Name}");

        var cat = new SceneObject("cat");
        cat.Add<SphereCollider>();
        Frames(3);
        // Far enough up to leave the door, which is reported without a rigid body on either side.
        cat.Position = Vector3.Up * 9;
        Frames(3);
        Assert.Equal(["cat enters door", "cat leaves door"], heard);
    }

    [Fact]
    public void Children_pulse_between_a_low_point_and_their_full_height()
    {
        var reed = new SceneObject("reed", new SceneObject("reeds"));
        reed.Parent!.Add<SceneDynamicEffect>();
        // The list is filled at once, since reading the heights twice would otherwise run the 400
        // frames twice.
        var heights = Enumerable.Range(0, 400).Select(_ =>
        {
            Frames(1);
            return reed.LocalScale.Y;
        }).ToList();
        Assert.InRange(heights.Min(), 0, 0.31f);
        Assert.InRange(heights.Max(), 0.99f, 1);
    }

    [Fact]
    public void A_scene_model_gives_back_only_what_it_borrowed()
    {
        const string Lamp = "Prefabs/Props/lamp.prefab";
        TestAssets.AddTemplate(Lamp);
        var (kept, dropped) = (Place(), Place());
        // Destroyed before its lamp has come, so after the frames only the other model holds one.
        dropped.Node.DestroyNow();
        Frames(5);
        Assert.Equal((true, Vector3.Up, 1), (kept.isLoadFin, kept.Node.Find("lamp")!.Position, TestAssets.Lent()));

        // The same again while a lamp is already on loan. The count must not fall below the one
        // still held.
        Place().Node.DestroyNow();
        Frames(5);
        Assert.Equal(1, TestAssets.Lent());
        kept.Node.DestroyNow();
        Assert.Equal(0, TestAssets.Lent());

        static SceneModel Place() =>
            new SceneObject().Add(new SceneModel { modelRoots = [new() { templatePath = Lamp, fxPos = Vector3.Up }] });
    }

    /// <summary>
    /// Steps below zero or beyond the last preset count on from the other end.
    /// </summary>
    [Theory]
    [InlineData(-3, 0.73f)]
    [InlineData(4, 0.27f)]
    public void Preset_times_wrap_round(int steps, float time)
    {
        var clock = new SceneObject().Add<DayNightController>();
        DayNightController.SelectPreset(steps);
        Assert.Equal(time, clock.time);
    }

    /// <summary>
    /// Holds back each callback until the test calls it, in order of request, and notes the names
    /// handed back.
    /// </summary>
    private sealed class SlowEffects : ISceneEffectManager
    {
        public List<Action<SceneObject>> Waiting { get; } = [];

        public List<string> Released { get; } = [];

        public void init(string fxName, string resourceName, Action<SceneObject> call) => Waiting.Add(call);

        public void dispose(SceneObject? go, string resourceName) => Released.Add(resourceName);
    }
}
