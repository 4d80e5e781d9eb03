using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content;

/// <summary>
/// Photographs a template, with no window, for portraits and previews. It runs the engine, so a recipe that uses it must say
/// <c>NeedsEngine</c>.
/// </summary>
public sealed class Studio : IDisposable
{
    private const int Oversampling = 2;
    private const int OutlineProbeSize = 256;
    private const float WindowLightPower = 3;

    private static readonly Color Sunshine = new(1, 0.98f, 0.93f);
    private static readonly Color Moonshine = new(0.2f, 0.24f, 0.36f);
    private static readonly Color NightAir = new(0.33f, 0.36f, 0.58f);

    private readonly SceneObject rig = new("studio");
    private readonly Camera camera;

    /// <summary>Null when the subject brings a sun of its own.</summary>
    private readonly Light? sun;

    public Studio(SceneObject template)
    {
        Display.Open(DisplayMode.Offscreen);
        Subject = Stage(template);
        camera = new SceneObject("camera", rig).Add(new Camera { Enabled = false });
        camera.Node.Add<Bloom>();
        if (!Subject.GetAllBelow<Light>().Exists(light => light.Kind == LightKind.Sun))
            sun = new SceneObject("sun", rig).Add(new Light { Color = Sunshine });
    }

    /// <summary>The live copy, to pose or dress before a picture is taken.</summary>
    public SceneObject Subject { get; }

    /// <summary>A picture of a template on a clear ground, cropped to its outline.</summary>
    public static Texture Portrait(SceneObject template, Shot shot)
    {
        using var studio = new Studio(template);
        return studio.Take(shot);
    }

    /// <summary>The box round everything that is drawn below a node; round the node itself when nothing is.</summary>
    public static Bounds BoundsOf(SceneObject node) => node.GetAllBelow<Renderer>().Where(renderer => renderer.IsLive)
        .Select(renderer => renderer.Bounds).DefaultIfEmpty(new Bounds(node.Position, Vector3.One * 0.7f))
        .Aggregate((all, one) => all.Including(one));

    /// <summary>Adds a live copy of a template, without the game's components, which need a running game.</summary>
    public SceneObject Stage(SceneObject template)
    {
        var copy = template.CopyAsTemplate();
        copy.GetAllBelow<Component>(includeInactive: true)
            .FindAll(component => component is Camera || component.GetType().Assembly != typeof(Component).Assembly)
            .ForEach(component => component.DestroyNow());
        copy.Active = true;
        copy.Wake(rig);
        return copy;
    }

    /// <summary>Puts a garment or a hair style on the subject's bones, in place of the subject's renderer of the same name.</summary>
    public void Dress(SceneObject part)
    {
        foreach (var skin in Stage(part).GetAllBelow<SkinnedMeshRenderer>())
        {
            skin.RebindBones(Subject);
            Subject.FindDescendant(skin.Name)?.Get<Renderer>()?.Enabled = false;
            skin.Node.SetParent(Subject);
        }
    }

    /// <summary>Poses the subject at a point, 0 to 1, of a state of its animator.</summary>
    public void Pose(string state, float phase)
    {
        var animator = Subject.GetBelow<Animator>();
        var layer = Enumerable.Range(0, animator?.LayerCount ?? 0).FirstOrDefault(layer => animator!.HasState(layer, state), -1);
        if (layer < 0)
        {
            var known = animator?.Controller?.Layers.SelectMany(each => each.States).Select(each => each.Name) ?? [];
            throw new InvalidDataException($"{Subject.Name} has no state \"{state}\"; it has: {string.Join(", ", known)}");
        }

        animator!.SetLayerWeight(layer, 1);
        animator.Play(state, layer, phase);
        animator.Evaluate(0);
    }

    /// <summary>Lets time pass, for particles, trails and whatever else moves by itself.</summary>
    public static void Wait(float seconds)
    {
        Display.SkipsDrawing = true;
        for (var frame = 0; frame <= seconds / Clock.FixedStep; frame++)
            Loop.RunFrame();
    }

    /// <summary>Dims the sun, the shade and the fog to moonlight, and lights the lamps and windows.</summary>
    public void MakeNight()
    {
        rig.GetAllBelow<Light>().FindAll(light => light.Kind == LightKind.Sun).ForEach(light => light.Color = Moonshine);
        rig.GetAllBelow<Light>().ForEach(light => light.Enabled = true);
        ShaderValues.Global.Set("_WindowLightPower", WindowLightPower);
        (Lighting.Ambient, Lighting.FogColor) = (NightAir, NightAir);
    }

    public Texture Take(Shot shot)
    {
        var frame = shot.Frame ?? BoundsOf(Subject);
        Aim(shot, frame);
        if (shot is { Frame: null, From: null, Background.A: 0 })
            CropToOutline(shot);

        (camera.Clear, camera.Background) = (shot.Background is null ? ClearMode.Sky : ClearMode.Color, shot.Background ?? default);
        Lighting.Sky ??= new Material(Shader.Find(Shader.Sky));
        return Expose(shot.Width, shot.Height);
    }

    public void Dispose() => rig.DestroyNow();

    private void Aim(Shot shot, Bounds frame)
    {
        camera.ResetProjection();
        (camera.FieldOfView, camera.Aspect) = (shot.FieldOfView, (float)shot.Width / shot.Height);
        camera.Node.Euler = new Vector3(shot.Pitch, shot.Yaw + 180, 0);
        camera.Node.Position = shot.From ?? frame.Center - camera.Node.Forward * DistanceToFit(shot, frame);
        camera.Node.LookAt(frame.Center);
        var distance = Vector3.Distance(camera.Node.Position, frame.Center);
        (camera.Near, camera.Far) = shot.From is null ? (distance / 10, distance * 2 + frame.Size.Length() * 2) : (0.2f, 1000);

        // The sun goes round with the camera, so that every side is seen in the same friendly light.
        sun?.Node.Euler = new Vector3(42, camera.Node.Euler.Y + 32, 0);
    }

    private float DistanceToFit(Shot shot, Bounds frame)
    {
        var slope = MathF.Tan(float.DegreesToRadians(shot.FieldOfView) / 2) * (1 - shot.Margin * 2);
        return Enumerable.Range(0, 8)
            .Select(corner => frame.Extents * new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1))
            .Select(camera.Node.ToLocalDirection)
            .Max(corner => Math.Max(Math.Max(Math.Abs(corner.X) / camera.Aspect, Math.Abs(corner.Y)) / slope - corner.Z, 0.01f));
    }

    /// <summary>Boxes are loose, so this looks at what is really covered, and zooms in on that.</summary>
    private void CropToOutline(Shot shot)
    {
        (camera.Clear, camera.Background) = (ClearMode.Color, Color.Clear);
        var probe = Expose(OutlineProbeSize, OutlineProbeSize);
        Vector3[] covered = [.. Enumerable.Range(0, OutlineProbeSize * OutlineProbeSize)
            .Select(i => (X: i % OutlineProbeSize, Y: i / OutlineProbeSize)).Where(pixel => probe.GetPixel(pixel.X, pixel.Y).A > 0)
            .Select(pixel => new Vector3(pixel.X + 0.5f, pixel.Y + 0.5f, 0) * 2 / OutlineProbeSize - new Vector3(1, 1, 0))];
        if (covered.Length > 1 && Bounds.Around(covered) is var outline)
        {
            var zoom = (1 - shot.Margin * 2) / Math.Max(outline.Extents.X, outline.Extents.Y);
            camera.Projection *= Matrix4x4.CreateTranslation(-outline.Center) * Matrix4x4.CreateScale(zoom, zoom, 1);
        }
    }

    private Texture Expose(int width, int height)
    {
        var (film, picture) = (new RenderTexture(width * Oversampling, height * Oversampling), new Texture(width, height));
        camera.RenderTo(film);
        film.ReadInto(picture);
        film.DestroyNow();
        return picture;
    }
}
