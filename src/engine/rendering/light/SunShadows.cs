namespace Purrlieu.Engine.Rendering;

/// <summary>Fits the sun's shadow maps round the part of the world that is near a camera.</summary>
internal sealed class SunShadows
{
    // Metres from the middle of a map to its edge.
    private const float NearRadius = 13;
    private const float FarRadius = 56;
    private const float SingleRadius = 30;

    /// <summary>How far a map's middle lies ahead of the camera, as a share of its radius.</summary>
    private const float Lead = 0.7f;

    /// <summary>How far towards the sun things are still looked for that cast into a map.</summary>
    private const float CasterDistance = 150;

    private readonly Map[] maps = new Map[2];

    /// <summary>Zero when the camera draws no shadows.</summary>
    public int MapCount { get; private set; }

    public void Fit(Camera camera, in Viewpoint view, Light? sun)
    {
        MapCount = 0;
        if (!camera.Shadows || sun == null || sun.ShadowStrength <= 0 || Quality.Level == Quality.Low)
            return;

        // A camera that sees only a few metres, as for a model in a window, gets maps that small and that sharp.
        var farRadius = Math.Min(Quality.Level == Quality.High ? FarRadius : SingleRadius, camera.Far);
        MapCount = Quality.Level == Quality.High ? 2 : 1;
        maps[0] = Map.Around(view, sun.Node.Rotation, MapCount == 1 ? farRadius : farRadius * NearRadius / FarRadius);
        maps[1] = Map.Around(view, sun.Node.Rotation, farRadius);
    }

    public Reach ReachOf(in Box box) => (MapCount > 0 && maps[0].Casters.Touches(box) ? Reach.NearShadow : Reach.None)
        | (MapCount > 1 && maps[1].Casters.Touches(box) ? Reach.FarShadow : Reach.None);

    public Matrix4x4 WorldToClip(int map) => maps[map].WorldToClip;

    public void Describe(ref FrameValues frame)
    {
        (frame.WorldToNearShadow, frame.WorldToFarShadow) = (maps[0].WorldToClip, maps[1].WorldToClip);
        frame.ShadowTexel = new Vector2(maps[0].Texel, maps[1].Texel);
    }

    private readonly record struct Map(Matrix4x4 WorldToClip, Frustum Casters, float Texel)
    {
        public static Map Around(in Viewpoint view, Quaternion sun, float radius)
        {
            var texel = radius * 2 / ShadowMap.Size;
            var toSunSpace = Camera.ViewFrom(Vector3.Zero, sun);

            // Moving by whole texels keeps the edges of shadows from crawling as the camera walks.
            var middle = Vector3.Transform(view.Position + view.Forward * (radius * Lead), toSunSpace);
            var toMap = toSunSpace * Matrix4x4.CreateTranslation(-Vector3.Round(middle / texel) * texel);
            return new Map(
                toMap * Camera.Parallel(radius, radius, -radius * 2, radius * 2),
                new Frustum(toMap * Camera.Parallel(radius, radius, -CasterDistance, radius * 2)),
                texel);
        }
    }
}
