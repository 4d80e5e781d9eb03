namespace Purrlieu.Engine.Rendering;

/// <summary>
/// The panorama of plump clouds that a shader gets by declaring <c>sampler2D _CloudSheet</c>. It goes once round the horizon and an
/// eighth as far up. Red is the depth inside a cloud (0.5 at its edge), green its light, blue the cover at which it appears.
/// </summary>
internal static class CloudTexture
{
    public static readonly ShaderKey Key = "_CloudSheet";

    private const int Width = 1536, Height = Width / 8;

    /// <summary>The change of red from one pixel to the next.</summary>
    private const float DepthStep = 0.1f;

    /// <summary>Each row's base line and the size of its clouds in pixels, and how many it holds; lower ones are farther off.</summary>
    private static readonly (int Base, float Size, int Count)[] Rows = [(9, 13, 22), (33, 22, 14), (72, 32, 9), (128, 40, 6)];

    /// <summary>The puffs of one cloud as centre and radius, in units of its size, from back to front.</summary>
    private static readonly Vector3[] Puffs =
    [
        new(-0.15f, 0.56f, 0.5f), new(0.48f, 0.44f, 0.38f), new(-0.72f, 0.3f, 0.35f), new(0.98f, 0.2f, 0.27f),
        new(-1.17f, 0.13f, 0.2f), new(0.42f, 0.14f, 0.3f), new(-0.2f, 0.15f, 0.33f),
    ];

    private static Texture? shared;

    public static Texture Shared => shared != null ? shared : shared = Make();

    private static Texture Make()
    {
        var (texture, random) = (new Texture(Width, Height) { Name = "Clouds", Repeat = true }, new Random(3));
        foreach (var (line, size, count) in Rows)
        {
            for (var i = 0; i < count; i++)
            {
                var foot = new Vector2(
                    (i + random.NextSingle() * 0.4f) * Width / count + line * 5, line + random.NextSingle() * size * 0.35f);
                var (scale, side) = (size * (0.65f + random.NextSingle() * 0.35f), random.Next(2) * 2 - 1);
                var puffs = Array.ConvertAll(Puffs, puff => scale * new Vector3(
                    puff.X * side + (random.NextSingle() - 0.5f) * 0.14f, puff.Y, puff.Z * (0.88f + random.NextSingle() * 0.24f)));
                Paint(texture, foot, scale, puffs, cover: (i * 0.618f + line) % 1);
            }
        }

        return texture;
    }

    private static void Paint(Texture texture, Vector2 foot, float size, Vector3[] puffs, float cover)
    {
        const int Margin = 4;
        for (var y = (int)foot.Y - Margin; y < foot.Y + size * 1.15f + Margin; y++)
        {
            for (var x = (int)(foot.X - size * 1.5f) - Margin; x < foot.X + size * 1.5f + Margin; x++)
            {
                var (point, depth, light) = (new Vector2(x, y) - foot, float.MinValue, 1f);
                foreach (var puff in puffs)
                {
                    var offset = point - puff.AsVector2();
                    var inside = puff.Z - offset.Length();
                    light = float.Lerp(
                        light, 0.42f + offset.Y / puff.Z * 0.3f + point.Y / size * 0.9f, Maths.Clamp01(inside / size * 9 + 0.5f));
                    depth = Math.Max(depth, inside);
                }

                // The base is cut flat, with rounded corners.
                var (rounding, floor) = (size * 0.15f, point.Y + size * 0.02f);
                depth = Math.Min(depth, floor) - MathF.Pow(Math.Max(rounding - Math.Abs(depth - floor), 0), 2) / (rounding * 4);
                if (0.5f + depth * DepthStep > texture.GetPixel(x % Width, y).R)
                    texture.SetPixel(x % Width, y, new Color(0.5f + depth * DepthStep, light, cover));
            }
        }
    }
}
