namespace Purrlieu.Engine.Rendering;

/// <summary>The bone and instance matrices of one picture, which go to the graphics card in one piece.</summary>
internal sealed class MatrixPalette
{
    /// <summary>How many matrices one draw can see.</summary>
    public const int BlockSize = 128;

    private const int MatrixBytes = 64;

    /// <summary>Blocks start on a multiple of 256 bytes, the strictest rule that any driver has.</summary>
    private const int Alignment = 256 / MatrixBytes;

    private Matrix4x4[] matrices = new Matrix4x4[BlockSize * 2];
    private int used;

    public void Clear() => used = 0;

    /// <summary>Room for the next block, which is kept only if <see cref="Take"/> follows.</summary>
    public Span<Matrix4x4> Peek(int count)
    {
        if (used + BlockSize * 2 > matrices.Length)
            Array.Resize(ref matrices, matrices.Length * 2);

        return matrices.AsSpan(used, count);
    }

    /// <summary>Keeps the block just written and gives its place.</summary>
    public int Take(int count)
    {
        // Transposed, a shader needs only three of a matrix's four vectors.
        foreach (ref var matrix in matrices.AsSpan(used, count))
            matrix = Matrix4x4.Transpose(matrix);

        var place = used;
        used += (count + Alignment - 1) / Alignment * Alignment;
        return place;
    }

    public void Upload()
    {
        if (used > 0)
            UniformBuffer.Palette.Fill<Matrix4x4>(matrices.AsSpan(0, used + BlockSize));
    }

    public static void Select(int place) => UniformBuffer.Palette.Select(place * MatrixBytes, BlockSize * MatrixBytes);
}
