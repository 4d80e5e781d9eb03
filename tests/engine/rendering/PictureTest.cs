using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

/// <summary>A test with an offscreen OpenGL context, whose camera draws from (0, 0, -5) into a small square texture.</summary>
public abstract class PictureTest : EngineTest
{
    private const int Size = 64;

    protected PictureTest()
    {
        Display.Open(DisplayMode.Offscreen);
        Camera = NewCamera();
        Camera.Target = Target;
    }

    protected RenderTexture Target { get; } = new(Size, Size);

    protected Camera Camera { get; }

    public override void Dispose()
    {
        Display.Close();
        base.Dispose();
    }

    /// <summary>Sees two units each way from the origin.</summary>
    protected static Camera NewCamera() => new SceneObject("camera") { Position = new Vector3(0, 0, -5) }
        .Add(new Camera { Orthographic = true, HalfHeight = 2, Clear = ClearMode.Color, Background = Color.Black });

    protected static Material Paint(Color color, string shader = Shader.Unlit) => new(Shader.Find(shader)) { Color = color };

    protected static MeshRenderer Place(Mesh mesh, Material material, Vector3 position = default, Vector3? scale = null) =>
        new SceneObject(mesh.Name) { Position = position, LocalScale = scale ?? Vector3.One }
            .Add(new MeshRenderer { Mesh = mesh, Material = material });

    protected static MeshRenderer Square(Color color, float x = 0, float y = 0, float z = 0) =>
        Place(PlainMeshes.Quad(), Paint(color, color.A < 1 ? "Engine/UnlitTransparent" : Shader.Unlit), new Vector3(x, y, z));

    protected static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.03f, $"Expected {expected} but got {actual}");

    /// <summary>How many calls the graphics card got while something drew.</summary>
    protected static long DrawsOf(Action draw)
    {
        var before = GraphicsDevice.DrawCount;
        draw();
        return GraphicsDevice.DrawCount - before;
    }

    /// <summary>Draws the camera and gives the colour at which it shows a place in the world.</summary>
    protected Color Seen(float x = 0, float y = 0, float z = 0)
    {
        Camera.Render();
        var pixel = Camera.WorldToScreen(new Vector3(x, y, z));
        return Target.Read().GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
