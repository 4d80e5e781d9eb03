using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>A plump, pointed strand that grows from the crown down over the skull, in the skull's degrees.</summary>
internal sealed record HairLock(float Yaw, float Width, float Length)
{
    private const float Gap = 0.02f, Plumpness = 0.036f;

    /// <summary>The degrees that the print spans, so that its shine runs level round the head.</summary>
    private const float PrintLength = 180;

    private static readonly float[] ShortRows = [0, 0.2f, 0.4f, 0.58f, 0.75f, 0.9f, 1];
    private static readonly float[] LongRows = [0, 0.13f, 0.26f, 0.39f, 0.54f, 0.75f, 0.9f, 1];

    /// <summary>The share of the full width in the last rows, from the tip up.</summary>
    private static readonly float[] Taper = [0, 0.56f, 0.93f];

    /// <summary>Degrees that the tip is combed to the right.</summary>
    public float Sweep { get; init; }

    /// <summary>Below the ears, 0 follows the skull and 1 falls straight.</summary>
    public float Hang { get; init; }

    /// <summary>Metres that the tip stands out, or curls in.</summary>
    public float Flick { get; init; }

    private float[] Rows => Hang > 0.5f ? LongRows : ShortRows;

    public static implicit operator Shape(HairLock strand) => strand.ToShape();

    public Shape ToShape()
    {
        var last = Rows.Length - 1;
        var outside = Surface(3, last, (u, v) => At(u, Row(v))).MapVertices(vertex => vertex with
        {
            Normal = Vector3.Normalize(vertex.Normal + Roundness(vertex.Position) * 1.1f),
            Uv = V(0.02f + 0.96f * vertex.Uv.X, 1 - Math.Min(Rows[Row(vertex.Uv.Y)] * Length / PrintLength, 0.95f)),
        });
        if (Hang == 0 && Flick < 0.03f)
            return outside;
        return outside + Surface(1, 3, (u, v) => At(1 - u, last - (int)MathF.Round(v * 3))).Solid(Hairstyles.Depths);

        int Row(float v) => (int)MathF.Round((1 - v) * last);
    }

    private static Vector3 Roundness(Vector3 point) => Skull.Outward(point with { Y = Math.Max(point.Y, Skull.Centre.Y - 0.06f) });

    private Vector3 At(float across, int row)
    {
        var (along, fromTip) = (Rows[row], Rows.Length - 1 - row);
        var share = fromTip < Taper.Length ? Taper[fromTip] : 1;
        var (yaw, drop) = (Yaw + Sweep * along * along + (0.5f - across) * Width * share, along * Length);
        var ridge = row == 0 ? 0.35f : float.Lerp(0.35f * (1 - along), 1, float.SinPi(across)) * (0.25f + 0.75f * share);
        var lift = Gap + Plumpness * ridge + Flick * MathF.Pow(along, 5);
        var falling = Skull.At(yaw, 90, lift) - V(0, float.DegreesToRadians(drop - 90) * Skull.Radii.Y, 0);
        return Vector3.Lerp(Skull.At(yaw, Math.Min(drop, 150), lift), falling, drop > 90 ? Hang : 0);
    }
}
