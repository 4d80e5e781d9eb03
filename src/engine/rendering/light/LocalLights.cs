using System.Runtime.InteropServices;

namespace Purrlieu.Engine.Rendering;

/// <summary>A point or spot light as lighting.glsl reads it. The cone's strength is dot(direction, ConeAxis) + ConeOffset.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct LocalLight(
    Vector3 Position, float InverseRange, Vector3 Radiance, int LayerMask, Vector3 ConeAxis, float ConeOffset);

/// <summary>The point and spot lights in a camera's view, of which each draw gets those that reach it.</summary>
internal sealed class LocalLights
{
    public const int MaxPerDraw = 8;

    /// <summary>The share of a spot's angle that is at full strength.</summary>
    private const float SpotCore = 0.6f;

    private readonly List<LocalLight> inView = [];
    private readonly List<float> distances = [];
    private readonly LocalLight[] chosen = new LocalLight[MaxPerDraw];

    /// <param name="night">How far towards night the picture's shade is, which lets the lamps' light show in full.</param>
    public void Gather(in Viewpoint view, float night)
    {
        inView.Clear();
        distances.Clear();
        foreach (var light in Light.Live)
        {
            var position = light.Node.Position;
            if (light is { Kind: not LightKind.Sun, Intensity: > 0, Range: > 0 }
                && view.Frustum.Touches(new Box(position, position).Grown(light.Range)))
            {
                inView.Add(Describe(light, night));
                distances.Add(view.DistanceTo(position));
            }
        }

        // Where too many reach one draw, those nearest to the viewer are the ones that would be missed.
        CollectionsMarshal.AsSpan(distances).Sort(CollectionsMarshal.AsSpan(inView));
    }

    public ReadOnlySpan<LocalLight> Reaching(in Box box, int layer) => chosen.AsSpan(0, Pick(box, layer, MaxPerDraw, chosen));

    /// <summary>Whether one draw of the box would get every light that reaches it.</summary>
    public bool AllFit(in Box box, int layer) => Pick(box, layer, MaxPerDraw + 1, []) <= MaxPerDraw;

    private int Pick(in Box box, int layer, int most, Span<LocalLight> into)
    {
        var count = 0;
        foreach (ref readonly var light in CollectionsMarshal.AsSpan(inView))
        {
            if (count < most && Layers.Holds(light.LayerMask, layer) && !box.IsEmpty
                && box.DistanceSquaredTo(light.Position) * light.InverseRange * light.InverseRange < 1)
            {
                if (count < into.Length)
                    into[count] = light;

                count++;
            }
        }

        return count;
    }

    private static LocalLight Describe(Light light, float night)
    {
        var halfAngle = float.DegreesToRadians(light.SpotAngle) / 2;
        var edge = MathF.Cos(halfAngle);
        var steepness = 1 / Math.Max(MathF.Cos(halfAngle * SpotCore) - edge, 1e-4f);
        var (axis, offset) = light.Kind == LightKind.Spot ? (light.Node.Forward * steepness, -edge * steepness) : (Vector3.Zero, 1);
        var strength = float.Lerp(Math.Clamp(light.ByDay, 0, 1), 1, night);
        return new LocalLight(light.Node.Position, 1 / light.Range, light.Radiance * strength, light.LayerMask, axis, offset);
    }
}
