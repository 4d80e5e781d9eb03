namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Draws a camera and its overlays. Those up to the last one that wants smoothing, scaling or image effects share a picture of
/// their own that gets all three; the rest, usually the UI, draw over the result at full size.
/// </summary>
internal static class CameraStack
{
    private const int HighQualitySamples = 4;

    /// <summary>Textures this large are shown scaled down, which smooths them already.</summary>
    private const int OversampledSize = 2048;

    /// <summary>Shrinking the picture by less than this costs more in stretching it back than it saves.</summary>
    private const float WorthShrinking = 0.9f;

    /// <summary>The cameras being drawn; a stack that is drawn from inside another's events piles on top.</summary>
    private static readonly List<Camera> Cameras = [];

    private static Material? edgeFilter;

    public static void Draw(Camera camera, RenderTexture target, bool withOverlays)
    {
        if (!GraphicsDevice.IsAttached)
            return;

        var first = Cameras.Count;
        Cameras.Add(camera);
        for (var i = 0; withOverlays && i < camera.Overlays.Count; i++)
        {
            if (camera.Overlays[i] is { IsLive: true } overlay && overlay != camera)
                Cameras.Add(overlay);
        }

        try
        {
            Draw(first, Cameras.Count, target);
        }
        finally
        {
            Cameras.RemoveRange(first, Cameras.Count - first);
        }
    }

    private static void Draw(int first, int end, RenderTexture target)
    {
        var direct = end;
        while (direct > first && Treatment.For(Cameras[direct - 1], target) == Treatment.None(target))
            direct--;

        if (direct > first)
            DrawTreated(first, direct, target);

        for (var i = direct; i < end; i++)
            DrawOne(Cameras[i], i == first, target, Drawing.IsPicture(target));
    }

    private static void DrawTreated(int first, int end, RenderTexture target)
    {
        var treatment = Treatment.For(Cameras[end - 1], target);
        var (width, height) = (target.Width * treatment.Height / target.Height, treatment.Height);
        var format = treatment.HasEffects && Cameras[end - 1].HighDynamicRange ? TextureFormat.HalfFloat : TextureFormat.Rgba;
        var picture = RenderTexture.Borrow(width, height, format, treatment.Samples);
        var keepsTarget = Cameras[first].Clear is ClearMode.Depth or ClearMode.Nothing;
        if (keepsTarget)
        {
            GraphicsDevice.SetTarget(picture, withDepth: true);
            GraphicsDevice.Clear(Color.Clear, depth: true);
        }

        for (var i = first; i < end; i++)
            DrawOne(Cameras[i], i == first, picture, Drawing.IsPicture(target));

        if (treatment.Samples > 1)
            picture = Step(picture, GraphicsDevice.Blit);

        for (var i = first; i < end; i++)
        {
            for (var effect = 0; Cameras[i].PostProcessing && effect < Cameras[i].Effects.Count; effect++)
                picture = Step(picture, Cameras[i].Effects[effect].Step);
        }

        if (treatment.FiltersEdges)
            picture = Step(picture, FilterEdges);

        if (keepsTarget)
            Drawing.DrawOver(picture, target);
        else
            Drawing.Copy(picture, target);

        picture.Return();
    }

    /// <summary>Passes a borrowed picture through one step, and gives the borrowed result in its place.</summary>
    private static RenderTexture Step(RenderTexture picture, Action<RenderTexture, RenderTexture> step)
    {
        var result = RenderTexture.Borrow(picture.Width, picture.Height, picture.Format);
        step(picture, result);
        picture.Return();
        return result;
    }

    private static void FilterEdges(RenderTexture source, RenderTexture target) =>
        Drawing.Copy(source, target, edgeFilter ??= new Material(Shader.Find("Engine/SmoothEdges")));

    private static void DrawOne(Camera camera, bool isBase, RenderTexture target, bool isOpaque)
    {
        Drawing.NotifyCameraStarting(camera);
        var clear = isBase || camera.Clear == ClearMode.Nothing ? camera.Clear : ClearMode.Depth;
        CameraPicture.Draw(camera, target, clear, isOpaque ? camera.Background.WithAlpha(1) : camera.Background);
    }

    private readonly record struct Treatment(int Height, int Samples, bool FiltersEdges, bool HasEffects)
    {
        public static Treatment None(RenderTexture target) => new(target.Height, 1, false, false);

        public static Treatment For(Camera camera, RenderTexture target)
        {
            var (isScene, isScreen) = (!camera.Orthographic && camera.LayerMask != 0, Drawing.IsPicture(target));
            var isOversampled = !isScreen && Math.Max(target.Width, target.Height) >= OversampledSize;
            var smooths = camera.ForceAntiAliasing || isScene && !isOversampled && Quality.Level > Quality.Low;
            var samples = smooths && Quality.Level == Quality.High ? Math.Clamp(GraphicsDevice.MaxSamples, 1, HighQualitySamples) : 1;
            var shrinks = isScene && isScreen && Quality.SceneHeight > 0 && Quality.SceneHeight < target.Height * WorthShrinking;
            return new Treatment(
                shrinks ? Quality.SceneHeight : target.Height,
                samples,
                FiltersEdges: smooths && samples == 1,
                HasEffects: camera.PostProcessing && camera.Effects.Count > 0);
        }
    }
}
