/*
 * Checks what decides how a scene is seen and kept: view tests for boxes and points, the
 * performance level, searching and relayering a tree of nodes, and saving a photo. Each test
 * builds its own small scene. The performance and photo tests also work on a shared instance,
 * stored settings or the disk, so there the order of the calls matters.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Game.Tests;

public class ViewTests : GameTest
{
    /// <summary>
    /// At -19 the box is just past the edge, outside the view but inside limits widened by a tenth;
    /// at -30 it is beyond both. With z at -10 it is behind the camera, where no margin helps.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true, true)]
    [InlineData(-19, 10, false, true)]
    [InlineData(-30, 10, false, false)]
    [InlineData(0, -10, false, false)]
    public void A_box_is_in_view_unless_all_of_it_lies_beyond_one_limit(float x, float z, bool inView, bool withinMargin)
    {
        var camera = new SceneObject("camera").Add<Camera>();
        camera.FieldOfView = 90;
        var box = new Bounds(new(x, 0, z), new(0.2f));

        Assert.Equal(inView, box.IsBoundsInCamera(camera));
        Assert.Equal(inView, GameUtils.IsAPointInACamera(camera, box.Center));
        Assert.Equal(withinMargin, box.IsBoundsInCameraEx(camera, -0.1f, 0.1f, -0.1f, 0.1f));
    }

    [Fact]
    public void A_weak_device_starts_at_the_lowest_level_until_it_is_reset()
    {
        StoredSettings.SetInt(SettingDefine.PERFORMANCE_KEY, 1);
        var performance = GamePerformance.Instance;
        var changes = 0;
        performance.OnPerformanceChangeCall = () => changes++;

        // The stored 1 outweighs the high level asked for here, and the callback stays silent.
        // Only the reset below reaches level 3 and calls it once.
        performance.setLevel(GamePerformance.HIGH_LEVEL, isinit: true);
        Assert.Equal((1, Quality.Low, 720, 0), (performance.GetLevel(), Quality.Level, Quality.SceneHeight, changes));
        Assert.False(performance.IsDynamicShadow);

        performance.reset();
        Assert.Equal((3, Quality.High, 1), (performance.GetLevel(), Quality.Level, changes));
        Assert.True(performance.IsUseBloomHighResolution);
    }

    [Fact]
    public void Searching_and_relayering_respect_the_layers_of_a_tree()
    {
        var root = new SceneObject("root");
        var other = new SceneObject("other", root) { Layer = 5 };
        var leaf = new SceneObject("leaf", other) { Layer = 0 };

        Assert.Same(other, UtilsGame.GetChild(root, "other", 0));
        // The search with 0 finds other but not the leaf beneath it, although the leaf is itself
        // on layer 0.
        Assert.Null(UtilsGame.GetChild(root, "leaf", 0));
        Assert.Same(leaf, UtilsGame.GetChild(root, "leaf"));

        UtilsGame.SetObjectLayer(7, root, onlySetObjLayer: true);
        // A node with a layer of its own keeps it, yet the walk goes on through it: other stays at
        // 5 and the leaf below turns from 0 to 7.
        Assert.Equal((7, 5, 7), (root.Layer, other.Layer, leaf.Layer));
    }

    [Fact]
    public void A_new_photo_replaces_the_earlier_ones()
    {
        FileSaveUtil.SaveAndDeleteTextureAsJPG(new Texture(4, 4), 100);
        Frames();
        FileSaveUtil.SaveAndDeleteTextureAsJPG(new Texture(8, 4), 100);

        // The photos are 4 and 8 wide, so the width shows that the one file left is the later
        // photo.
        var photo = Assert.Single(Directory.GetFiles(FileUtils.getSDCardPath() + "cat"));
        Assert.Equal(8, Texture.Decode(File.ReadAllBytes(photo)).Width);
    }
}
