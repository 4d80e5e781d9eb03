namespace Purrlieu.Engine.Rendering;

/// <summary>
/// The bone and instance matrices of one picture, with what each drawn instance reads beside them, which go to the graphics card
/// in one texture. A place is the number of a row of four floats.
/// </summary>
internal sealed class MatrixPalette
{
    /// <summary>How many bones one mesh may have: a byte numbers them in a vertex.</summary>
    public const int BlockSize = 128;

    /// <summary>Transposed, a shader needs only three of a matrix's four rows.</summary>
    public const int RowsPerMatrix = 3;

    private Matrix4x4[] staged = new Matrix4x4[BlockSize];
    private Vector4[] rows = new Vector4[BlockSize * RowsPerMatrix * 4];
    private int used;

    public void Clear() => used = 0;

    /// <summary>Room for the next block of matrices, which is kept only if <see cref="Take"/> follows.</summary>
    public Span<Matrix4x4> Peek(int count)
    {
        if (staged.Length < count)
            Array.Resize(ref staged, Math.Max(count, staged.Length * 2));

        return staged.AsSpan(0, count);
    }

    /// <summary>Keeps the block just written and gives its place.</summary>
    public int Take(int count)
    {
        var block = Rows(count * RowsPerMatrix, out var place);
        for (var i = 0; i < count; i++)
        {
            ref readonly var m = ref staged[i];
            block[i * RowsPerMatrix] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            block[i * RowsPerMatrix + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            block[i * RowsPerMatrix + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }

        return place;
    }

    /// <summary>Keeps rows as they are and gives the place of the first.</summary>
    public int Add(ReadOnlySpan<Vector4> values)
    {
        values.CopyTo(Rows(values.Length, out var place));
        return place;
    }

    /// <summary>Room for rows at the end, which are kept.</summary>
    public Span<Vector4> Rows(int count, out int place)
    {
        if (used + count > rows.Length)
            Array.Resize(ref rows, Math.Max(used + count, rows.Length * 2));

        (place, used) = (used, used + count);
        return rows.AsSpan(place, count);
    }

    public void Upload()
    {
        if (used > 0)
            PaletteTexture.Fill(rows.AsSpan(0, used));
    }
}
