namespace Purrlieu.Content.Kits;

/// <summary>Randomness that is the same in every build.</summary>
public static class Noise
{
    /// <summary>A value in -1..1 that drifts smoothly, with a hill or hollow about every unit.</summary>
    public static float At(Vector3 point, int seed = 0)
    {
        var cell = new Vector3(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
        var t = point - cell;
        t = t * t * (new Vector3(3) - 2 * t);
        return float.Lerp(Layer(0), Layer(1), t.Z);

        float Layer(int z) => float.Lerp(Line(0, z), Line(1, z), t.Y);
        float Line(int y, int z) => float.Lerp(Corner(0, y, z), Corner(1, y, z), t.X);
        float Corner(int x, int y, int z) => Of((int)cell.X + x + ((int)cell.Y + y) * 1619 + ((int)cell.Z + z) * 31337, seed);
    }

    /// <summary>An unrelated value in -1..1 for each index.</summary>
    public static float Of(int index, int seed = 0)
    {
        var bits = (uint)index * 0x9E3779B1 + (uint)(seed + 1) * 0x85EBCA77;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return (bits ^ (bits >> 16)) / (float)uint.MaxValue * 2 - 1;
    }
}
