namespace Purrlieu.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    Sky,
    Color,

    /// <summary>Keeps the picture and draws over all of it.</summary>
    Depth,

    /// <summary>Keeps the picture, and lets what was drawn before hide things.</summary>
    Nothing,
}

/// <summary>Draws the layers it sees, looking along its node's forward axis, to the screen or a texture.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Live = [];

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;

    public bool Orthographic;

    /// <summary>Half of the height that an orthographic camera sees.</summary>
    public float HalfHeight = 5;

    public float Near = 0.3f;
    public float Far = 1000;

    /// <summary>Cameras are drawn from the lowest depth to the highest.</summary>
    public float Depth;

    public ClearMode Clear = ClearMode.Sky;
    public Color Background = new(0, 0, 0, 1);

    /// <summary>One bit for each layer that it draws.</summary>
    [LayerMask] public int LayerMask = Layers.All;

    /// <summary>An overlay draws only as a member of another camera's <see cref="Overlays"/>, and clears at most depth.</summary>
    public bool IsOverlay;

    /// <summary>The overlays that are drawn over this camera's picture, in order.</summary>
    public List<Camera> Overlays = [];

    /// <summary>Whether the <see cref="ImageEffect"/> components on its node run.</summary>
    public bool PostProcessing = true;

    /// <summary>Whether it draws the sun's shadows, where the quality level has any.</summary>
    public bool Shadows = true;

    /// <summary>Keeps light brighter than white for its image effects, so that only what glows blooms.</summary>
    public bool HighDynamicRange = true;

    /// <summary>Smooths edges at every quality level. Without it a perspective camera does what the level says.</summary>
    public bool ForceAntiAliasing;

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => Live;

    /// <summary>The first enabled camera whose node is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Live.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>Where it draws; null is the screen. A template may name a stored one, which a widget can show.</summary>
    [Stored] public RenderTexture? Target { get; set; }

    /// <summary>Draws everything with this shader in place of its own. Its values come from each material or are global.</summary>
    public Shader? ReplacementShader { get; set; }

    /// <summary>Run after all else that it draws, and before its image effects.</summary>
    public List<CommandBuffer> CommandBuffers { get; } = [];

    public int PixelWidth => Target != null ? Target.Width : Screen.Width;
    public int PixelHeight => Target != null ? Target.Height : Screen.Height;

    /// <summary>The image effects on its node that are switched on, in order.</summary>
    internal List<ImageEffect> Effects { get; } = [];

    public bool Sees(int layer) => Layers.Holds(LayerMask, layer);

    /// <summary>Draws now, with its overlays, into <see cref="Target"/>, whether it is enabled or not.</summary>
    public void Render() => CameraStack.Draw(this, Target != null ? Target : Drawing.Picture, withOverlays: true);

    /// <summary>Draws now into a texture, alone, as if it were a base camera with that target.</summary>
    public void RenderTo(RenderTexture target)
    {
        var usual = Target;
        Target = target;
        CameraStack.Draw(this, target, withOverlays: false);
        Target = usual;
    }

    /// <summary>Takes the pose and the settings of another camera, but not its overlays or image effects.</summary>
    public void CopyFrom(Camera other)
    {
        (Node.Position, Node.Rotation) = (other.Node.Position, other.Node.Rotation);
        (FieldOfView, Orthographic, HalfHeight) = (other.FieldOfView, other.Orthographic, other.HalfHeight);
        (Near, Far, aspect, projection) = (other.Near, other.Far, other.aspect, other.projection);
        (Depth, Clear, Background, LayerMask, Target) = (other.Depth, other.Clear, other.Background, other.LayerMask, other.Target);
        (Shadows, HighDynamicRange, ForceAntiAliasing) = (other.Shadows, other.HighDynamicRange, other.ForceAntiAliasing);
    }

    internal void FindEffects()
    {
        Effects.Clear();
        Effects.AddRange(Node.GetAll<ImageEffect>().Where(effect => effect.IsLive));
    }

    protected override void OnCreated() => FindEffects();

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
