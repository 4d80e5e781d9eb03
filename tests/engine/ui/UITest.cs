/*
 * Sets up what the UI tests need before each one runs: a root with a panel, an atlas of two white
 * pictures, and helpers that place components and send mouse input. Each input helper sends one
 * event and then runs a frame, so a press and its release are never handled in the same frame.
 */
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests.UI;

/// <summary>A screen with one panel, a small atlas, and a mouse that is moved in UI units.</summary>
public abstract class UITest : EngineTest
{
    protected UITest()
    {
        Root = new SceneObject("UIRoot") { Layer = Layers.UI };
        Root.Add<ScreenRoot>();
        Root.Add<Panel>();

        var white = new Texture(128, 128);
        white.Pixels.Fill(byte.MaxValue);
        var page = new AtlasPage(128, 128, white.EncodePng());
        var atlas = new Atlas();
        atlas.Add("plain", page, new Rect(0, 0, 64, 32));
        // The border of 8 on all four sides is what sets this picture apart from the plain one,
        // and gives it nine parts when sliced.
        atlas.Add("framed", page, new Rect(64, 64, 64, 64), new Vector4(8));
        Assets.Provide(Atlas.DefaultPath, atlas);
    }

    protected SceneObject Root { get; }

    /// <summary>
    /// Puts the origin at the screen's centre, with one UI unit to a pixel.
    /// </summary>
    protected static Vector2 Pixels(float x, float y) => new(Screen.Width / 2f + x, Screen.Height / 2f + y);

    protected static void MoveTo(float x, float y)
    {
        Input.SendMouseMove(Pixels(x, y));
        Frames();
    }

    protected static void Press(bool down = true)
    {
        Input.SendMouseButton(MouseButton.Left, down);
        Frames();
    }

    /// <summary>
    /// A drag of no distance, so it runs the same four frames as any other drag.
    /// </summary>
    protected static void Click(float x, float y) => Drag(x, y, x, y);

    protected static void Drag(float x, float y, float toX, float toY)
    {
        MoveTo(x, y);
        Press();
        MoveTo(toX, toY);
        Press(false);
    }

    protected T Add<T>(T component, float x = 0, float y = 0, SceneObject? parent = null) where T : Component =>
        new SceneObject(typeof(T).Name, parent ?? Root) { LocalPosition = new Vector3(x, y, 0) }.Add(component);

    /// <summary>A 100 by 100 widget that takes input.</summary>
    protected Widget Box(string name, float x = 0, float y = 0, SceneObject? parent = null)
    {
        var widget = Add(new Widget(), x, y, parent);
        widget.Name = name;
        widget.Node.Add<HitBox>();
        return widget;
    }

    protected Camera AddCamera()
    {
        // The negative near plane keeps z 0, where widgets are placed, inside the view.
        var camera = Add(new Camera { Orthographic = true, HalfHeight = 1, Near = -10, Far = 10, Clear = ClearMode.Color });
        camera.Node.Add<PointerCamera>();
        return camera;
    }
}
