namespace World;

/// <summary>Converts between metres or degrees and the whole thousandths that messages and tables hold.</summary>
public static class WorldUnits
{
    public const float PerUnit = 1000f;

    public static Vector3 ToPoint(int x, int y, int z) => new(x / PerUnit, y / PerUnit, z / PerUnit);

    /// <summary>The first three entries of a list as a point, or none when it is shorter.</summary>
    public static Vector3? ToPoint(IReadOnlyList<int>? thousandths) =>
        thousandths is [var x, var y, var z, ..] ? ToPoint(x, y, z) : null;

    /// <summary>A table's list of three numbers, already in metres or degrees; zero when it is shorter.</summary>
    public static Vector3 ToVector(IReadOnlyList<float>? values) => values is [var x, var y, var z, ..] ? new(x, y, z) : Vector3.Zero;

    /// <summary>A position's thousandths, floored as <see cref="Vector3Ext"/> does, without making one.</summary>
    public static int Floor(float value) => (int)MathF.Floor(value * PerUnit);

    /// <summary>Speeds and headings are cut toward zero, unlike positions, which <see cref="Vector3Ext"/> floors.</summary>
    public static int Truncate(float value) => (int)(value * PerUnit);
}
