/*
 * Runs staged scenes and effects frame by frame: a cut scene, a slow-motion timeline, instanced
 * crowd creatures, sprite-sheet faces and flat shadows. Most of these tests start something, let
 * time pass with Frames, Seconds or Settle, then check what remains after it ends or is destroyed.
 * The managers, the clock and the scene are reached through static members, so clean-up is part of
 * what is checked.
 */
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;
using static Module.OstSpriteAnimation;

namespace Purrlieu.Game.Tests;

public class StagingTests : ModelTest
{
    [Fact]
    public void A_cut_scene_stopped_while_an_actor_loads_frees_the_camera_and_shows_nobody()
    {
        var camera = new SceneObject { Tag = Camera.MainTag }.Add<Camera>().Node;
        camera.KeepAcrossScenes();
        var director = new DirectorActor { p_event = [new() { args = ["guest", "Prefabs/Creature/m1/m1.prefab", "spot", ""] }] };
        TestAssets.AddTemplate("Prefabs/Scenes/intro.prefab", "CameraMan", "PlayActor/spot").Add<Animator>().Controller =
            new AnimatorController { Layers = [new() { States = [new("play") { Behaviours = [director] }] }] };

        CutSceneManager.Instance.startCutScene("intro", () => Assert.Fail("It was stopped."));
        // Waits until the cut scene has taken the camera under its own root, at most ten rounds,
        // so a scene that never starts cannot hang the test.
        for (var i = 0; i < 10 && camera.Parent == null; i++)
            Frames();
        // Driving the state by hand makes the director request the actor now; stopping straight
        // after leaves that load pending. The two seconds that follow give a late arrival time to
        // show up.
        camera.Root.Get<DirectorController>()!.onStateUpdate(0);
        CutSceneManager.Instance.stopCutScene();
        Seconds(2);

        Assert.Null(SceneObject.FindInScene("m1"));
        Assert.True(camera is { IsDestroyed: false, Parent: null, Scene: null });
    }

    [Fact]
    public void Slow_motion_ends_with_its_timeline()
    {
        // The curve is flat at 0.2, so the expected scale does not depend on how far the timeline
        // has played.
        var timeline = new SceneObject().Add(new TimelineDirector { Clips = [new TimePlayableAsset { mCurve = Curve.Line(0.2f, 0.2f) }] });
        timeline.Play();
        Frames(3);
        Assert.Equal(0.2f, Clock.Scale, 3);

        timeline.Node.DestroyNow();
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void A_crowd_creature_loops_its_rows_and_still_calls_back_when_destroyed_while_loading()
    {
        var template = AddModel(2, BaseSingleModel.SingleModelType.ANIM_CREATURE);
        template.Add(new MeshRenderer { Mesh = PlainMeshes.Cube(), Material = NewMaterial(0) });
        template.Add<CharacterAnimData>().AddCharacterAnimData(10, 11, new() { ["idle_1"] = [0, 4], ["hop"] = [5, 8] });
        var (kept, dropped, calls) = (new AnimMapCreature(2), new AnimMapCreature(2), new List<string>());
        kept.CreateAnimCreature(null);
        dropped.CreateAnimCreature(() => calls.Add("dropped"));
        // Destroyed before any frame has passed, so its load is still under way. The callback must
        // still come, but the creature must not join a drawing group.
        dropped.ToDestroy();
        Settle();

        var groups = AnimationInstancingManager.Instance.GetAllVertexCache();
        Assert.Equal([kept], groups.Values.Single().instanceBlockList.Values.Single().animMapCreatures);
        // The row ranges loop, yet the callback comes once: after more than three seconds the list
        // holds a single "hop".
        kept.SetAction("hop", () => calls.Add("hop"));
        Seconds(0.66f);
        Assert.Equal(0.7f, kept.GetCurActionFrame(), 0.02f);
        Seconds(3);
        Assert.Equal(["dropped", "hop"], calls);

        kept.ToDestroy();
        // The dictionary fetched earlier is live, so it empties once the last creature of its
        // group is gone.
        Assert.Empty(groups);
        Assert.Null(dropped.p_Model);
    }

    [Fact]
    public void A_picture_face_flips_through_its_frames_and_keeps_the_last()
    {
        var quad = new Mesh { Positions = [Vector3.Zero], Uvs = [Vector2.Zero] };
        // Must be added to the template before Show, which builds the model from it.
        new SceneObject("lips", Body).Add<MeshRenderer>().Mesh = quad;
        Body.Add(new OstSpriteAnimation
        {
            mSprites =
            [
                new() { name = "shut", width = 128, height = 128 },
                new() { name = "open", x = 256, y = 128, width = 128, height = 128 },
            ],
            animations = [new() { animName = "talk", animTime = 1, animSprits = [Entry("lips"), Entry("head")] }],
        });
        var model = Show(Person);
        var lips = NodeOf(model, "lips").Get<MeshRenderer>()!;

        model.playFacePartAnim(OstSpriteAnimator.PART_KEY.MOUTH, "talk");
        // The first frame applies at once, without waiting for an update.
        Assert.Equal(new Vector2(0, 1), lips.Mesh!.Uvs[0]);
        Seconds(2);
        // Positions are fractions of 512 with y turned over: open at (256, 128) gives (0.5, 1 -
        // 0.25). The name "missing" does not stop the run, and the template's own mesh keeps its
        // coordinates.
        Assert.Equal((new Vector2(0.5f, 0.75f), Vector2.Zero), (lips.Mesh!.Uvs[0], quad.Uvs[0]));
        // A skinned part gets scale and offset in its material values instead. The offset is the
        // frame's lower edge: 1 - (128 + 128) / 512 = 0.5.
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.5f, 0.5f), SkinOf(model, "head").Values.GetVector("_MainTex_Tiling"));

        static OstAnimSprite Entry(string node) => new() { goName = node, frames = "shut,missing,open", fps = 10 };
    }

    [Fact]
    public void Flat_shadows_are_grouped_by_mesh_until_the_last_object_leaves()
    {
        var manager = CommandBufferShadowManager.Instance;
        Shadow[] shadows = [new(), new()];
        foreach (var shadow in shadows)
            shadow.InitObjectShadow(new SceneObject().Add(new MeshRenderer { Mesh = PlainMeshes.Cube() }).Node, 0);
        // InitObjectShadow has already registered both objects, and their cube meshes put them in
        // one group.
        Assert.Equal(shadows, manager.GetAllNeedShadow().Values.Single().needShaodowGos);

        Array.ForEach(shadows, manager.RemoveDrawShadowGo);
        Assert.Empty(manager.GetAllNeedShadow());
    }

    private sealed class Shadow : BaseNeedShadowGo;
}
