/*
 * Draws a colour lookup table as a 256 by 16 picture: sixteen tiles in a row, one for each step of
 * blue, with red running along x and green along y inside a tile.
 */
using System.Numerics;
using Purrlieu.Engine;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content;

/// <summary>The colour tables of the photo filters.</summary>
public sealed class ColorTables : Recipe
{
    private const int Side = 16;

    public override void Plan(BuildPlan plan) => plan.Add("ArtResource/UI/texture/codeLoad/Lut/blossom.png", _ => Table(Blossom));

    /// <summary>Plum in the shadows, pink in the light, and softer greens.</summary>
    private static Vector3 Blossom(Vector3 color) => Vector3.Lerp(
        new Vector3(0.24f, 0.1f, 0.26f), new Vector3(1, 0.94f, 0.98f), color with { X = MathF.Max(color.X, (color.X + color.Y) / 2) });

    private static Texture Table(Func<Vector3, Vector3> grade)
    {
        var table = new Texture(Side * Side, Side);
        for (var x = 0; x < table.Width; x++)
        {
            for (var y = 0; y < Side; y++)
            {
                // The integer division picks the tile. Dividing by 15 makes the last step exactly
                // 1: x = 35, y = 15 is (3, 15, 2) / 15, or (0.2, 1, 0.133).
                var graded = grade(new Vector3(x % Side, y, x / Side) / (Side - 1));
                table.SetPixel(x, y, new Color(graded.X, graded.Y, graded.Z));
            }
        }

        return table;
    }
}
