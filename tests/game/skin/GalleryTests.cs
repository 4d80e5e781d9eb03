/*
 * Builds the real skin files together with a small test window, then checks the window by its
 * pixels and by its touch areas. ShowGallery does the shared work: it copies the sources, runs the
 * importers, loads the gallery and returns the camera that looks at it. The picture test opens an
 * offscreen display first and renders at two sizes; the control test only needs the scene and the
 * pointer.
 */
using Purrlieu.Content;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

/// <summary>Draws a window of all the skin's pieces, and leaves the pictures in artifacts/screens to be looked at.</summary>
public class GalleryTests : ContentTest
{
    /// <summary>
    /// Prefixes of the paths below the content folder that are copied into the test's build.
    /// </summary>
    private static readonly string[] SkinSources = ["_colors.yaml", "_pieces/", "BuiltIn/Sprites/", "Font/"];

    [Fact]
    public void The_gallery_looks_the_same_at_twice_the_size()
    {
        Display.Open(DisplayMode.Offscreen);
        var camera = ShowGallery();
        // Both pictures are saved before a colour is checked, so they can be looked at even when a
        // sample fails.
        var (usual, doubled) = (Photograph(camera, 1), Photograph(camera, 2));

        (Vector2 Place, uint Color)[] samples = [(new(-8, -300), 0xFFF8EC), (new(520, 112), 0xF6E7CE), (new(-340, -152), 0xFFFFFF)];
        foreach (var (place, color) in samples)
        {
            // Sample places are measured from the middle of the screen, so half its size is added
            // to get a pixel.
            var pixel = place + new Vector2(Screen.Width, Screen.Height) / 2;
            AssertNear(Color.FromRgb(color), usual.GetPixel((int)pixel.X, (int)pixel.Y));
            // The same point lies at twice the coordinates in the doubled picture, so one list of
            // samples serves both.
            AssertNear(Color.FromRgb(color), doubled.GetPixel((int)pixel.X * 2, (int)pixel.Y * 2));
        }
    }

    [Fact]
    public void Every_control_is_big_enough_to_touch_and_lies_under_no_other()
    {
        // The camera sits directly below the screen node, so its parent gives access to the whole
        // window.
        var screen = ShowGallery().Node.Parent!;
        var boxes = screen.GetAllBelow<HitBox>()
            .FindAll(box => box.Enabled && (box.Node.Get<Button>() ?? box.Node.Get<Slider>() ?? (Component?)box.Node.Get<TextInput>()) != null);

        // Assert.All passes on an empty list, so a gallery that failed to load would otherwise go
        // unnoticed.
        Assert.NotEmpty(boxes);
        Assert.All(boxes, box =>
        {
            // The shorter side counts, so a long but flat control fails too.
            Assert.True(Math.Min(box.Size.X, box.Size.Y) >= 56, $"{box.Node.Name} is only {box.Size}");
            // A ray through the middle must hit the control's own node; any other result means
            // that something lies over it.
            Assert.Same(box.Node, Pointer.Raycast(box.ScreenCenter));
        });
    }

    public override void Dispose()
    {
        // Runs after each test, including the one that opens no display.
        Display.Close();
        base.Dispose();
    }

    /// <summary>
    /// The distance takes the four channels together, which lets small rounding differences through
    /// but not another colour.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.03f, $"Expected {expected} but got {actual}");

    private static Texture Photograph(Camera camera, int scale)
    {
        // Only the target grows, while camera and layout stay the same, so differences between the
        // pictures come from how the skin is drawn at that size.
        var target = new RenderTexture(Screen.Width * scale, Screen.Height * scale);
        camera.Target = target;
        camera.Render();
        var picture = target.Read();
        var folder = Directory.CreateDirectory(Repository.PathOf("artifacts/screens"));
        File.WriteAllBytes(Path.Combine(folder.FullName, $"skin-gallery-{scale}x.png"), picture.EncodePng());
        return picture;
    }

    private Camera ShowGallery()
    {
        var content = Repository.PathOf("content");
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            // Forward slashes are needed for the prefixes to match on Windows as well.
            var path = Path.GetRelativePath(content, file).Replace('\\', '/');
            if (SkinSources.Any(path.StartsWith))
                Write(path, File.ReadAllText(file));
        }

        // The importers must be in place before Build, which turns the copied sources into the
        // atlas and fonts that the gallery uses.
        Steps.AddRange([typeof(AtlasImporter), typeof(FontImporter)]);
        Build(Repository.PathOf("tests/game/skin/content"));

        var screen = new SceneObject("screen").Add<ScreenRoot>().Node;
        var camera = new SceneObject("camera", screen).Add(new Camera
        {
            Orthographic = true,
            HalfHeight = 1,
            Near = -10,
            Far = 10,
            Clear = ClearMode.Color,
            Background = Color.FromRgb(0x9ED27A),
        });
        camera.Node.Add<PointerCamera>();
        var gallery = Assets.LoadBuiltIn<SceneObject>("Gallery")!.Copy();
        gallery.SetParent(screen, keepWorldPose: false);
        // Done after the gallery is attached, so that its nodes get the UI layer too.
        screen.SetLayerBelow(Layers.UI);

        var cat = Atlas.Default!.Find("icon_pet")!;
        // The sprite shares its page with others, so the widget needs both the page's texture and
        // the sprite's own Uv to show just the cat.
        var texture = gallery.GetBelow<TextureWidget>()!;
        (texture.Texture, texture.Uv) = (cat.Page.Texture, cat.Uv);
        Frames(2);
        return camera;
    }
}
