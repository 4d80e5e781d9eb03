namespace Purrlieu.Engine.Rendering;

/// <summary>Draws the frame, and offers what game code draws by hand. Without graphics, none of it does anything.</summary>
public static partial class Drawing
{
    private static readonly List<IDrawSource> Sources = [];
    private static readonly List<Camera> Due = [];
    private static RenderTexture? picture;

    static Drawing()
    {
        Loop.Add(Phase.Input, BeginFrame);
        Loop.Resetting += () =>
        {
            ShaderValues.Global.Clear();
            BeginFrame();
        };
    }

    /// <summary>Raised just before a camera collects what it sees; the last chance to turn something towards it.</summary>
    public static event Action<Camera>? CameraStarting;

    /// <summary>What cameras without a target draw into, and the window shows.</summary>
    public static RenderTexture Picture
    {
        get
        {
            if (picture == null || (picture.Width, picture.Height) != (Display.Width, Display.Height))
            {
                picture?.DestroyNow();
                picture = new RenderTexture(Display.Width, Display.Height) { Name = "Screen" };
            }

            return picture;
        }
    }

    /// <summary>Has every camera ask a source for draws, until it is removed.</summary>
    public static void AddSource(IDrawSource source) => Sources.Add(source);

    public static void RemoveSource(IDrawSource source) => Sources.Remove(source);

    /// <summary>Draws every enabled base camera: first those with a texture, which the screen may show, then by depth.</summary>
    public static void DrawFrame()
    {
        if (!GraphicsDevice.IsAttached)
            return;

        Due.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { IsOverlay: false } camera)
            {
                var place = Due.Count;
                while (place > 0 && OrderOf(Due[place - 1]).CompareTo(OrderOf(camera)) > 0)
                    place--;

                Due.Insert(place, camera);
            }
        }

        Picture.Clear(Color.Black);

        // Nothing would be left of what a screen camera drew before the last one that clears the colours.
        var firstSeen = Due.FindLastIndex(static camera => camera.Target == null && camera.Clear is ClearMode.Color or ClearMode.Sky);
        for (var i = 0; i < Due.Count; i++)
        {
            var camera = Due[i];
            if (camera.IsLive && (camera.Target != null || i >= firstSeen))
                camera.Render();
        }
    }

    internal static bool IsPicture(RenderTexture target) => ReferenceEquals(target, picture);

    internal static void NotifyCameraStarting(Camera camera) => CameraStarting?.Invoke(camera);

    internal static void SubmitSources(Camera camera, DrawList list)
    {
        for (var i = 0; i < oneFrameCount; i++)
            OneFrameDraws[i].Submit(camera, list);

        for (var i = 0; i < Sources.Count; i++)
            Sources[i].Submit(camera, list);
    }

    private static (bool OnScreen, float Depth) OrderOf(Camera camera) => (camera.Target == null, camera.Depth);

    private static void BeginFrame()
    {
        oneFrameCount = 0;
        RenderTexture.AgePool();
        GpuResource.FreeUnwanted();
        MemoryReturn.Frame();
    }
}
