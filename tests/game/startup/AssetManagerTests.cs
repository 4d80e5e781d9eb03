/*
 * Checks how assets are loaded, counted, released at a change of scene and mapped to bundles by
 * the manifest. Requests go to the asset manager and are answered while Frames runs; the tests
 * then read the record that the resource manager keeps for a path. Giving back the last reference
 * disposes that record, which is how most tests see a release.
 */
namespace Purrlieu.Game.Tests;

public class AssetManagerTests : GameTest
{
    private static AssetManager Manager => TestAssets.Manager;

    [Fact]
    public void Loads_answer_on_a_later_frame_in_order_and_leave_out_what_is_missing()
    {
        var (a, b) = (TestAssets.AddText("a.lua.txt", ""), TestAssets.AddTemplate("UI/b.prefab"));
        EngineObject[]? loaded = null;
        var progress = 0f;
        Manager.getResources(["UI/b.prefab", "UI/none.prefab", "a.lua.txt"], assets => loaded = assets, value => progress = value);
        // Nothing may be answered within the call itself, although two of the assets are already
        // there.
        Assert.Null(loaded);

        Frames();
        // The missing path leaves no null behind: three paths give two assets, in the order asked
        // for and not the order added.
        Assert.Equal([b, a], loaded);
        Assert.Equal(1, progress, 0.001);
        ExpectError("No AssetResouce Load : UI/none");

        // Each is recorded under its own path, though the missing one shifted them.
        var record = RecordOf("a.lua.txt");
        Manager.release(a);
        Assert.True(record.IsDisposed);
    }

    [Fact]
    public void Instances_are_counted_singly_and_destroyed_when_given_back()
    {
        TestAssets.AddTemplate("a.prefab");
        List<SceneObject> copies = [];
        Manager.getInstance("a.prefab", (_, copy) => copies.Add(copy!));
        Manager.getInstance("a.prefab", (_, copy) => copies.Add(copy!));
        Frames();

        // Two instances hold two references. One release by path destroys one copy and leaves 2 -
        // 1 = 1.
        Manager.release("a.prefab");
        Frames();
        Assert.Single(copies, copy => copy.IsDestroyed);
        Assert.Equal(1, RecordOf("a.prefab").referenceCount);
    }

    [Fact]
    public void A_change_of_scene_gives_back_what_is_marked_but_spares_the_newest_window()
    {
        // "marked.prefab" is listed twice so that it holds two references, both of which the purge
        // must give back. The dictionary below needs Distinct, since a repeated key would throw.
        string[] paths = ["old.prefab", "new.prefab", "marked.prefab", "marked.prefab", "kept.prefab", "toon.SHADER"];
        var assets = paths.Distinct().ToDictionary(path => path, path => TestAssets.AddText(path, ""));
        foreach (var path in paths)
            Manager.getResource(path, null, null, isAutoRelease: path != "kept.prefab");
        TestAssets.AddTemplate("Maps/Town.scene", "ground");
        Manager.showSceneAutoRelease("Maps/Town.scene", () => Assert.NotNull(SceneObject.FindInScene("ground")));
        Frames();
        // Records are fetched before the purge, while each path still has its live one, and in the
        // order the expected list follows.
        var records = assets.Keys.Select(path => RecordOf(path)).Append(RecordOf("Maps/Town.scene")).ToList();

        Manager.pushCachedOnScene(CacheType.TYPE_WND, assets["old.prefab"]);
        Manager.pushCachedOnScene(CacheType.TYPE_WND, assets["new.prefab"]);
        // Of the six records three survive: "new.prefab" as the window pushed last, "kept.prefab"
        // as it was never marked, and "toon.SHADER" although it was marked.
        Manager.purgeCached();
        Assert.Equal(
            ["old.prefab", "marked.prefab", "Maps/Town.scene"],
            records.Where(record => record.IsDisposed).Select(record => record.loadPath));
    }

    [Fact]
    public void A_path_needs_its_bundle_and_then_each_other_once()
    {
        // The walk goes depth first: X leads to A, A to C, C back to X, which is skipped, and then
        // A to 2. X's own need of 2 is already met, so the order is X, A, C, 2.
        ResourceManager.Instance.initManifestOfResourceJson("""
            {"bundle": [{"f": "X", "d": ["A", 2]}, {"f": "A", "d": ["C", 2]}, {"f": 2, "d": []}, {"f": "C", "d": ["X"]}],
             "resource": [{"p": "a.txt", "b": "X"}]}
            """);
        List<BundleInfo> bundles = [];
        ResourceManager.Instance.getBundleByResName("a.txt", bundles);
        Assert.Equal(["X", "A", "C", "2"], bundles.Select(bundle => bundle.bundleName));
    }

    /// <summary>
    /// In order: no document, no resource list, a resource in an unlisted bundle, a bundle listed
    /// twice, and two names that climb out of the folder.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"bundle": []}""")]
    [InlineData("""{"bundle": [], "resource": [{"p": "a", "b": "X"}]}""")]
    [InlineData("""{"bundle": [{"f": "X", "d": []}, {"f": "X", "d": []}], "resource": []}""")]
    [InlineData("""{"bundle": [{"f": "../X", "d": []}], "resource": []}""")]
    [InlineData("""{"bundle": [{"f": "a\\..\\..\\X", "d": []}], "resource": []}""")]
    public void A_malformed_manifest_is_refused(string text) =>
        Assert.ThrowsAny<Exception>(() => ResourceManager.Instance.initManifestOfResourceJson(text));

    private static BaseResource RecordOf(string path)
    {
        var record = ResourceManager.Instance.obtainResource(path, AssetType.NORMAL_ASSET);
        // Gives back at once the reference that the lookup took, so the count a test reads is that
        // of its own holders.
        record.release(false);
        return record;
    }
}
