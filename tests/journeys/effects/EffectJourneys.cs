/*
 * Plays the game's effects, afterimages, timelines and videos in a running game and checks how
 * they start, end and call back. Each test hands its steps to Journey.Run; the game moves on only
 * while a step plays frames, as WaitFor, Play and Frames do, so assertions between two such calls
 * see one and the same moment. Screenshots record what the assertions do not cover.
 */
using Module;
using Purrlieu.Engine.Particles;
using Purrlieu.Engine.UI;
using Purrlieu.Engine.Video;
using World;

namespace Purrlieu.Journeys;

public class EffectJourneys
{
    private const int Cheer = 10001, OwnMarker = 10013, Yard = 90001;

    private static EffectManager Effects => Global.effectMgr;

    [Fact]
    public Task An_effect_ends_returns_from_the_pool_at_its_size_and_goes_with_its_map() => Journey.Run(Start.InTown, game =>
    {
        var first = Play(game, Cheer, scale: 2);
        var (instance, fresh) = (first.p_effect!, SizeOf(first));
        game.Play(0.4f);
        game.Screenshot("effect-cheer");
        game.WaitFor(() => Effects.getEffectCachedFinishNum(Cheer) == 1);
        Assert.False(instance.Active);

        // The pool must hand out the very object that just ended. Equal sizes show that the scale
        // of 2 is applied afresh and does not build up to 4 on reuse.
        Assert.Same(first, Play(game, Cheer, scale: 2));
        Assert.Equal(fresh, SizeOf(first));
        game.WaitFor(() => instance.GetBelow<ParticleEmitter>()!.Count > 0);
        first.endAndDispose(true);
        game.WaitFor(() => Effects.getEffectCachedFinishNum(Cheer) == 1);

        // Still running when the map changes, so that the change itself has to end it.
        var looping = Effects.createWorldEffect(OwnMarker, Vector3.One, Vector3.Zero);
        looping.play();
        game.WaitFor(looping.getIsRunning);
        Global.sceneMgr.showScene(Yard, null);
        game.WaitFor(() => !Global.sceneMgr.IsLoadiong);
        // The variable still holds the object used above, so it equals null only because the
        // engine's comparison counts a destroyed object as null.
        Assert.Equal((0, EffectDefine.RUBBISH, true), (Effects.getEffectCachedFinishNum(Cheer), looping.state, instance == null));
    });

    [Fact]
    public Task Every_effect_of_the_pack_plays() => Journey.Run(Start.Fresh, game =>
    {
        game.OpenModelStage(distance: 11).LayerMask |= Layers.Mask(LayerDefine.CHARACTER_EFFECT);
        var started = 0;
        var ids = Proto.effect_display_proto.Instance._table.ConvertAll(row => int.Parse(row.id));
        var loading = ids.ConvertAll(Effects.PreCacheEffect);
        // Everything is loaded first, so that play() can start an effect at once.
        game.WaitFor(() => loading.TrueForAll(effect => effect.p_loadPercent == 100));
        // Lays the effects out in rows of five: index 7 is column 2 of row 1, at x = 5 - 2 * 2.5 =
        // 0 and y = 3.2 - 1.55 = 1.65.
        foreach (var (index, id) in ids.Index())
            Effects.createWorldEffect(id, new Vector3(5 - index % 5 * 2.5f, 3.2f - index / 5 * 1.55f, 0), Vector3.Zero).play(() => started++);

        // No frame has run since the loop, so each callback must have come from within play()
        // itself.
        Assert.Equal(ids.Count, started);
        game.Play(0.3f);
        game.Screenshot("effects-all");
    });

    [Fact]
    public Task A_running_figure_leaves_afterimages_and_a_model_effect_plays_once() => Journey.Run(Start.Fresh, game =>
    {
        const int Mayor = 1101;
        var camera = game.OpenModelStage(distance: 6);
        // The character camera takes over the stage camera's view and adds the effect layer; the
        // stage camera is then switched off.
        Global.cameraMgr.GetCharacterCamera().CopyFrom(camera);
        Global.cameraMgr.GetCharacterCamera().LayerMask |= Layers.Mask(LayerDefine.CHARACTER_EFFECT);
        Global.cameraMgr.setWorldCameraShow(true);
        camera.Enabled = false;

        var figure = new GOBase(ModelStage.NewPlayer(1), BaseModel.ModelShowType.WROLD);
        figure.create(null);
        var mayor = Effects.createModelEffect(Mayor, 0, new Vector3(-2.5f, 0, 0), Vector3.Zero);
        game.WaitFor(() => !figure.isCreating && mayor.getIsRunning());
        Global.flyWordMgr.p_gohstMeshFly.addGhostGnerater(figure, fullTime: 1000, interval: 150, ghostDuration: 600);
        // Moves the figure 0.15 a frame, from x = -1 to 19 * 0.15 - 1 = 1.85, with a frame played
        // at each place so that the afterimages spread out along the way.
        for (var frame = 0; frame < 20; frame++)
        {
            figure.p_Model.p_ModelObject.Position = Vector3.Right * (frame * 0.15f - 1);
            game.Frames(1);
        }

        game.Screenshot("afterimages");
        game.WaitFor(() => mayor.state == EffectDefine.RUBBISH);
    });

    [Fact]
    public Task Timelines_and_a_video_play_and_call_back_once() => Journey.Run(Start.WithoutWindows, game =>
    {
        List<string> calls = [];
        // The second run starts inside the first one's callback, so a timeline must be able to
        // start again under the same name while its predecessor is finishing.
        Global.timelineMgr.StartMainSingleTimeLine("Flash", () =>
        {
            calls.Add("first");
            Global.timelineMgr.StartMainSingleTimeLine("Flash", () => calls.Add("second"));
        });
        // Once the lamp is there the timeline is under way, and a callback by now would have come
        // too early.
        game.Node("Flash", "lamp");
        Assert.Empty(calls);
        game.WaitFor(() => calls.Count == 2);
        game.WaitUntilGone("Flash");

        // The clip is provided as "Movies/opening" but played as "Movies/opening.v2.mp4", so it is
        // found only if both suffixes are dropped.
        Assets.Provide("Movies/opening", VideoClip.Decode("opening", File.ReadAllBytes(FileUtils.getAppFilePath("open.mp4"))));
        var screen = UIManager.Instance.msgLayer.AddChild("Screen").Add(new TextureWidget { Size = new Vector2(800, 450) });
        screen.Node.Add<VideoPlayerEvent>().PlayVideo("Movies/opening.v2.mp4", screen, movie => calls.Add(movie!.Name));
        var player = screen.Node.Get<VideoPlayer>()!;
        Assert.True(player.IsPlaying);
        game.WaitFor(() => !player.IsPlaying);
        game.Screenshot("video");
        // Checked after the video has ended, so a callback that came twice at any point before
        // would show up as an extra entry.
        Assert.Equal(["first", "second", "opening"], calls);
    });

    /// <summary>
    /// Returns only once the effect is running, so that callers can use its p_effect straight away.
    /// </summary>
    private static BaseEffect Play(Game game, int id, float scale)
    {
        var effect = Effects.createEffectByModel(id, game.Me.p_Model!, needCache: true)!;
        effect.play(scale: scale);
        game.WaitFor(effect.getIsRunning);
        return effect;
    }

    /// <summary>
    /// Gives the size as text, with the scale rounded to three decimals so that tiny float
    /// differences do not count.
    /// </summary>
    private static string SizeOf(BaseEffect effect) =>
        $"{effect.p_effect!.WorldScale:F3} {effect.p_effect.GetBelow<ParticleEmitter>()!.StartSize}";
}
