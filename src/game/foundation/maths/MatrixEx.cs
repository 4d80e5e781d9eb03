/// <summary>Says which limits of a camera's view a point lies beyond.</summary>
public static class MatrixEx
{
    private const int Left = 1;
    private const int Right = 2;
    private const int Below = 4;
    private const int Above = 8;
    private const int Near = 16;
    private const int Far = 32;

    public static int ComputeOutCode(Vector4 pos, Matrix4x4 projection) => ComputeOutCodeEx(pos, projection, 0, 0, 0, 0);

    /// <summary>The same with each side shifted, in a view that spans -1 to 1.</summary>
    public static int ComputeOutCodeEx(Vector4 pos, Matrix4x4 projection, float leftex, float rightex, float downex, float upex)
    {
        var clip = Vector4.Transform(pos, projection);
        return (clip.X < (leftex - 1) * clip.W ? Left : 0)
            | (clip.X > (rightex + 1) * clip.W ? Right : 0)
            | (clip.Y < (downex - 1) * clip.W ? Below : 0)
            | (clip.Y > (upex + 1) * clip.W ? Above : 0)
            | (clip.Z < -clip.W ? Near : 0)
            | (clip.Z > clip.W ? Far : 0);
    }
}
