/*
 * Checks preloading, scene effects and shader lookup with assets that are added by hand. The
 * constructor sets the asset manager and the running game, which the services reach through shared
 * fields, before a test touches them. Assets have to be added before the service asks for them,
 * and frames must run before the loaded results are looked at.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Game.Tests;

public class AssetServiceTests : GameTest
{
    public AssetServiceTests()
    {
        Global.assetMgr = TestAssets.Manager;
        GameStart.Instance = new SceneObject("GameStart").Add<GameStart>();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Quick_preloads_reach_100_and_are_averaged_with_the_effects(int paths)
    {
        var preload = PreloadManager.Instance;
        for (var i = 0; i < paths; i++)
        {
            TestAssets.AddText($"Texts/{i}.txt", "");
            preload.addPreLoadTemplate($"Texts/{i}.txt");
        }

        preload.startLoad();
        Assert.Equal(0, preload.getPercent());
        Frames(10);
        Assert.Equal(100, preload.getPercent());

        TestTables.Add(new Proto.effect_display_protoItem { id = "1", model_res = "mist" });
        TestAssets.AddTemplate("Prefabs/PublishEffects/mist.prefab");
        preload.addPreLoadEffect(new(1, null, Vector3.Zero) { p_loadPercent = 100 });
        preload.addPreLoadEffect(new(1, null, Vector3.Zero) { p_loadPercent = 50 });
        // Templates and effects are averaged apart and then together: the effects give (100 + 50)
        // / 2 = 75, and (100 + 75) / 2 = 87.5 is cut to 87. The number of templates therefore
        // makes no difference.
        Assert.Equal(87, preload.getPercent());

        preload.clear();
        // With nothing listed the progress is 100, not 0, so nobody waits for an empty preload.
        Assert.Equal(100, preload.getPercent());
    }

    [Fact]
    public void A_scene_effect_is_copied_onto_its_layer_and_a_missing_one_is_only_logged()
    {
        TestAssets.AddTemplate("Prefabs/PublishEffects/mist.prefab", "puff");
        var made = new List<SceneObject>();

        SceneEffectManager.Instance.init("", "mist", made.Add);
        SceneEffectManager.Instance.init("", "missing", made.Add);
        Frames(3);

        ExpectError("missing");
        // The callback ran for "mist" alone, and the layer was set on the child as well.
        Assert.Equal(Layers.Named(LayerDefine.SCENE_EFFECT), Assert.Single(made).Find("puff")!.Layer);
        SceneEffectManager.Instance.dispose(made[0], "mist");
        Frames();
        // The list still holds the reference, so this needs the == of SceneObject, which treats a
        // destroyed object as null.
        Assert.True(made[0] == null);
    }

    [Fact]
    public void Listed_shaders_come_from_their_assets_and_others_from_the_engine()
    {
        var unlit = Shader.Find(Shader.Unlit)!;
        TestAssets.Add("Shader/ui/blur.shader", unlit);
        TestAssets.AddText("Shader/sfile.txt", """{"Blur":"Shader/ui/blur.shader","Lost":"Shader/lost.shader"}""");

        ShaderManager.Instance.InitShaders();

        Assert.Same(unlit, GameInterface.findShader("Blur"));
        Assert.Same(unlit, GameInterface.findShader(Shader.Unlit));
        // A listed shader whose asset is missing gives null and an error.
        Assert.Null(GameInterface.findShader("Lost"));
        ExpectError("Shader/lost");
    }
}
