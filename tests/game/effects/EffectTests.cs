/*
 * Plays effects from a table row and a template through the effect manager and checks their size,
 * place, parts and return to the cache. The constructor sets up an owner, a row and a template for
 * each test, which then changes the row or adds children to the template before Play makes a copy.
 * Play creates the effect, starts it and runs a few frames. Many results depend on the owner
 * standing at X 10 with a scale of 3.
 */
using Proto;
using Purrlieu.Engine.Particles;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using static EffectDefine;

namespace Purrlieu.Game.Tests;

public class EffectTests : WindowTest
{
    private const int Id = 5;

    private readonly SceneObject owner;
    /// <summary>
    /// The table holds this very object, so a test can set fields on it after it was added.
    /// </summary>
    private readonly effect_display_protoItem row = new() { id = $"{Id}", model_res = "fx", pos_type = 1, bone_name = "0", music = "0" };
    private readonly SceneObject template;

    public EffectTests()
    {
        owner = new SceneObject("Owner") { Position = new Vector3(10, 0, 0), LocalScale = new Vector3(3) };
        template = TestAssets.AddTemplate("Prefabs/PublishEffects/fx.prefab", "play");
        TestTables.Add(row);
        template.Child("play").Add(new TrailRenderer { StartWidth = 1 });
    }

    private static EffectManager Effects => EffectManager.Instance;

    /// <summary>
    /// The effect is played at scale 2. The first case keeps just that; the other two also take in
    /// the owner's scale, 2 * 3 = 6.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 2)]
    [InlineData(1, 1, 0, 6)]
    [InlineData(2, 0, 2, 6)]
    public void A_reused_effect_has_the_size_of_a_fresh_one(int placement, int keepscale, int modelSize, float size)
    {
        (row.pos_type, row.keepscale, row.consider_modelsize, row.duration) = (placement, keepscale, modelSize, 1500);
        // The effect lasts 1500 milliseconds and is back in the cache after 2 seconds, so the
        // later rounds reuse it. Scale and trail width must start afresh each time and not grow
        // from 2 to 4, and one copy on loan shows that no second was made.
        for (var use = 0; use < 3; use++)
        {
            var instance = Play(scale: 2).p_effect!;
            Assert.Equal(size, instance.WorldScale.X, 0.001f);
            Assert.Equal(2, instance.GetBelow<TrailRenderer>()!.StartWidth, 0.001f);
            Seconds(2);
            Assert.Equal((1, 1), (Effects.getEffectCachedFinishNum(Id), TestAssets.Lent()));
        }
    }

    /// <summary>
    /// The owner moves from 10 to 20 after the start: the first placement goes along, the second
    /// stays. The height is the offset of 1 times the owner's scale of 3, and the lists with a
    /// single entry change nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 10)]
    public void Only_a_body_effect_follows_its_bone(int placement, float x)
    {
        (row.pos_type, row.offsety, row.randomoffset, row.randomscale) = (placement, 1, [5], [5]);
        var instance = Play().p_effect!;
        owner.Position = new Vector3(20, 0, 0);
        Assert.Equal(new Vector3(x, 3, 0), instance.Position);
    }

    [Fact]
    public void An_end_part_plays_for_two_seconds()
    {
        new SceneObject("end", template).Add<ParticleEmitter>();
        var effect = Play();
        // Ending swaps the play part for the end part. The checks at 1.8 and 2.2 seconds enclose
        // the two seconds it may last.
        effect.endAndDispose(false);
        Seconds(1.8f);
        Assert.Equal((END, false, true), (effect.state, effect.p_play!.Active, effect.p_end!.Active));
        Seconds(0.4f);
        Assert.Equal(CACHED, effect.state);
    }

    [Theory]
    [InlineData(404, "配置表中没有特效id：404")]
    [InlineData(Id, "gone")]
    public void An_effect_without_row_or_template_is_over_and_keeps_no_one_waiting(int id, string error)
    {
        row.model_res = "gone";
        // Both ways of making an effect have to cope. A load of 100 percent lets whoever waits for
        // it go on, though the effect is unusable and its start callback must not run.
        BaseEffect[] broken = [Effects.PreCacheEffect(id), Effects.createEffectByObject(id, owner, Vector3.Zero)!];
        Settle();
        Assert.All(broken, effect =>
        {
            effect.play(() => Assert.Fail("It started."));
            effect.directcache();
            Assert.Equal((RUBBISH, 100), (effect.state, effect.p_loadPercent));
        });
        ExpectError(error);
    }

    [Fact]
    public void A_template_that_comes_too_late_is_given_back()
    {
        TestAssets.AddTemplate("Prefabs/PublishEffects/timeline/intro.prefab");
        // The effect is ended before Settle lets the load finish, and the timeline below is
        // stopped just as early. Both templates must still be returned, leaving none on loan.
        Effects.createEffectByObject(Id, owner, Vector3.Zero)!.endAndDispose(false);
        TimeLineManager.Instance.StartMainSingleTimeLine("intro", () => Assert.Fail("It was stopped."));
        TimeLineManager.Instance.StopMainSingleTimeLine();
        Settle();
        Assert.Equal(0, TestAssets.Lent());
    }

    [Fact]
    public void A_line_grows_to_just_short_of_its_target()
    {
        row.displaytype = (int)EffectShowType.LINE;
        new SceneObject(UIEFFECT_CODE_LASER, template).Add(new MeshRenderer { Mesh = PlainMeshes.Cube() });
        _ = new SceneObject(UIEFFECT_CODE_LASER_POINT, template);
        var effect = Play();
        // The target is 10 away along Z from the owner, so the line's length and its end point
        // both stop at 9.99.
        effect.setTargetPos(new SceneObject { Position = new Vector3(10, 0, 10) });
        Seconds(2);
        Assert.Equal(9.99f, effect.p_effect!.Child(UIEFFECT_CODE_LASER).LocalScale.Z, 0.001f);
        Assert.Equal(9.99f, effect.p_effect!.Child(UIEFFECT_CODE_LASER_POINT).Position.Z, 0.001f);
    }

    [Fact]
    public void A_level_shows_the_marks_up_to_it()
    {
        row.displaytype = (int)EffectShowType.LEVEL;
        var marks = new SceneObject(UIEFFECT_SHOW_LEVEL, template);
        for (var i = 1; i <= 4; i++)
            _ = new SceneObject($"{i}", marks);
        var effect = Play();
        // The marks are children named 1 to 4; level 3 leaves just the last one hidden.
        effect.UpdateShowLevel(3);
        Assert.Equal([true, true, true, false], effect.p_effect!.Child(UIEFFECT_SHOW_LEVEL).Children.Select(mark => mark.Active));
    }

    [Fact]
    public void A_screen_effect_hangs_under_the_holder_whoever_asks_for_it()
    {
        row.pos_type = (int)EffectPosType.UI;
        var holder = UIManager.Instance.uiEffectVector = UIManager.Instance.msgLayer.AddChild("effectvector");
        var behind = holder.Add<Widget>();
        // The owner stands in the world, yet the instance has to hang under the UI holder, on the
        // UI layer and sorted in front of the holder's widget.
        var instance = Play().p_effect!;
        Assert.Equal((holder, Layers.UI, behind), (instance.Parent, instance.Layer, instance.Get<UISortBehaviour>()!.widgetBackOfMe));
    }

    [Fact]
    public void A_billboard_point_is_pushed_towards_the_camera_once_however_often_it_is_used()
    {
        row.duration = 500;
        _ = new SceneObject(EFFECT_BILLBOARD_POINT, new SceneObject(EFFECT_BILLBOARD, template));
        new SceneObject { Tag = Camera.MainTag, Position = new Vector3(10, 0, -20) }.Add<Camera>();
        for (var use = 0; use < 2; use++)
        {
            // The camera is straight behind on negative Z, so the push changes Z alone. The second
            // round reuses the cached copy after its 500 milliseconds, and a push that added up
            // would put it twice as far.
            AssertNear(new Vector3(10, 0, -BaseEffect.DefaultWidth), Play().p_effect!.FindDescendant(EFFECT_BILLBOARD_POINT)!.Position);
            Seconds(1);
        }
    }

    /// <summary>
    /// needCache sends the effect to the cache when it is over, which the tests of reuse rely on.
    /// The five frames give the template time to arrive, so that p_effect is there for the caller.
    /// </summary>
    private BaseEffect Play(float scale = 1)
    {
        var effect = Effects.createEffectByObject(Id, owner, Vector3.Zero, needCache: true)!;
        effect.play(scale: scale);
        Frames(5);
        return effect;
    }
}
