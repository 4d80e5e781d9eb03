/*
 * Tests the effects, sounds and dyes attached to models, together with creatures animated without
 * an animator and the actor preview panel. The constructor registers two effects whose templates
 * are named "spark" plus their id, the name that Shows searches for. Tests alter the person's
 * table row or the controller before showing a model, because both are read when it is built.
 * Actions then start and stop the extras.
 */
using Proto;
using Purrlieu.Engine.Audio;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using static Module.ActorEventProc;

namespace Purrlieu.Game.Tests;

/// <summary>The effects, sounds and dyes that models carry.</summary>
public class ModelExtrasTests : ModelTest
{
    private const int Halo = 5, Dust = 6, Rate = 8000;

    public ModelExtrasTests()
    {
        Global.schedulerMgr.start();
        foreach (var id in (int[])[Halo, Dust])
        {
            TestTables.Add(
                new effect_display_protoItem { id = $"{id}", model_res = $"fx{id}", pos_type = 1, bone_name = "Bip001", music = "0" });
            TestAssets.AddTemplate($"Prefabs/PublishEffects/fx{id}.prefab", $"spark{id}");
        }
    }

    /// <summary>
    /// Gives the table's own row, so a change made through it reaches models shown later.
    /// </summary>
    private static model_single_configItem Row => model_single_config.Instance.Get(Person);

    [Fact]
    public void A_body_shows_its_effects_by_what_it_does_and_keeps_them_in_the_pool()
    {
        (Row.effects, Row.run_effects, Row.effect_show) = ([Halo], [Dust], CreatureDefine.SHOW_EFFECT_TYPE_ALWAYS);
        var model = Show(Person);
        // Neither effect shows until an action plays. Moving then brings the run effect alone, and
        // standing the ordinary one alone.
        Assert.Equal((false, false), (Shows(model, Halo), Shows(model, Dust)));
        model.simplePlayAction("move");
        Assert.Equal((false, true), (Shows(model, Halo), Shows(model, Dust)));
        model.simplePlayAction("idle");
        Assert.Equal((true, false), (Shows(model, Halo), Shows(model, Dust)));

        Cache.release(model);
        // The model is in the pool while the effects are cleared, so the effects it holds must
        // come through with it.
        EffectManager.Instance.onSceneLoadClear();
        Assert.True(Shows(Show(Person), Halo));
    }

    /// <summary>
    /// 404 has no effect row, while Halo has one whose resource does not exist. Both must end in a
    /// logged error and not hold back the body that waits for its effects.
    /// </summary>
    [Theory]
    [InlineData(404, "404")]
    [InlineData(Halo, "gone")]
    public void A_body_whose_effect_cannot_be_loaded_still_appears(int effect, string error)
    {
        (Row.effects, effect_display_proto.Instance.Get(Halo).model_res) = ([effect], "gone");
        Assert.True(Show(Person).p_HeroObject.ActiveInTree);
        ExpectError(error);
    }

    [Fact]
    public void An_action_plays_its_effect_sound_and_voice_and_takes_the_effect_along_when_it_goes()
    {
        Global.soundMgr = SoundManager.Instance;
        // The clips last 60 s, so they are still set on their sources when checked after 2.5 s.
        // Role sounds are looked up in a folder of their own.
        foreach (var path in (string[])["swish", "RoleSound/hello"])
            TestAssets.Add($"Sound/{path}.mp3", new AudioClip(FileUtils.getFileName(path), new short[Rate * 60], 1, Rate));
        ((ActionActor)Controller.Layers[0].States[2].Behaviours[0]).p_event =
        [
            new() { action = (int)ActionEventType.PLAY_EFFECT_ID, args = [Halo] },
            new() { action = (int)ActionEventType.PLAY_AUDIO, helpArg = "swish.mp3" },
            new() { action = (int)ActionEventType.PLAY_ROLE_SOUND, helpArg = "hello.mp3" },
        ];
        var model = Show(Person);
        var actions = model.FatchActionController();
        actions.initEventProc(null, model);

        actions.SetAction("wave");
        Seconds(2.5f);
        Assert.Single(model.p_BoneRoot!.Children, child => child.Find($"spark{Halo}") != null);
        // This is the order of the sources on the root, not that of the events.
        Assert.Equal(["hello", "swish"], model.p_ModelObject.GetAll<AudioSource>().Select(source => source.Clip!.Name));

        // The effect belongs to "wave", so leaving that action must end it.
        actions.SetAction("idle");
        Settle();
        Assert.False(Shows(model, Halo));
    }

    [Fact]
    public void A_dye_mixes_the_channels_until_it_is_washed_out()
    {
        var model = Show(Person);
        model.SetCurMatDyeing(new hero_tint { part_index = 1, h = 3000, s = 8000, v = 9000 });
        // The first unit vector means that the channel passes unmixed. A hue of -1 removes the dye
        // and must give back exactly this value.
        Assert.NotEqual(Vector4.UnitX, SkinOf(model, "body").Material!.GetColor("_ParamsR1").ToVector());
        model.SetCurMatDyeing(new hero_tint { part_index = 1, h = -1 });
        Assert.Equal(Vector4.UnitX, SkinOf(model, "body").Material!.GetColor("_ParamsR1").ToVector());
    }

    [Fact]
    public void A_creature_that_draws_itself_hands_its_row_to_its_renderer()
    {
        var template = AddModel(2, BaseSingleModel.SingleModelType.ANIM_CREATURE);
        template.Add(new MeshRenderer { Mesh = PlainMeshes.Cube(), Material = NewMaterial(0) });
        template.Add<CharacterAnimData>().AddCharacterAnimData(10, 33, new() { ["hop"] = [5, 8] });
        var creature = new AnimMapSampleCreature(2);
        // The action is set in the callback because there is no model to play it on before the
        // load is done.
        creature.CreateAnimCreature(() => creature.SetAction("hop"));
        Seconds(2);
        var renderer = creature.p_Model!.p_HeroObject.Get<MeshRenderer>()!;
        // The frame is written into the renderer's own values, so the shared material is not
        // changed.
        Assert.Equal(0.7f, renderer.Values.GetFloat(AnimMapCreatureActionController.FrameKey), 0.02f);
    }

    [Fact]
    public void The_actor_preview_plays_what_is_typed()
    {
        // The panel stays inactive until its children and the model id are there, since the
        // preview looks for them when it wakes.
        var panel = new SceneObject { Active = false };
        var (input, button) = (panel.AddChild("ChatInput").Add<TextInput>(), panel.AddChild("playaction"));
        var preview = panel.Add(new DebugHeroActor { p_modelId = Person });
        panel.Active = true;
        Settle();

        input.Value = "wave";
        PointerListener.Of(button).Click!(button);
        Assert.True(preview.p_rolemodel!.isAction("wave"));
    }

    /// <summary>
    /// Searches below the whole model, whichever bone the effect hangs on; a missing effect and an
    /// inactive one both give false.
    /// </summary>
    private static bool Shows(BaseModel model, int effect) => model.p_ModelObject.FindDescendant($"spark{effect}")?.ActiveInTree == true;
}
