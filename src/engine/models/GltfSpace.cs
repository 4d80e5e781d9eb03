namespace Purrlieu.Engine.Models;

/// <summary>Between glTF's conventions and ours. It is right-handed, so x is mirrored; figures face +z in both.</summary>
public static class GltfSpace
{
    /// <summary>Members of a file's "extras" that carry what glTF itself has no place for.</summary>
    public const string MorphNames = "targetNames", Loop = "loop", Length = "length", Shader = "shader", Values = "values";

    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Flip(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Flip(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    public static Matrix4x4 Flip(Matrix4x4 matrix) => mirror * matrix * mirror;

    /// <summary>Its pictures start at the top.</summary>
    public static Vector2 Flip(Vector2 uv) => uv with { Y = 1 - uv.Y };

    public static Color FromLinear(Vector4 linear) => new(Encode(linear.X), Encode(linear.Y), Encode(linear.Z), linear.W);

    public static Vector4 ToLinear(Color color) =>
        Vector4.Clamp(new Vector4(Decode(color.R), Decode(color.G), Decode(color.B), color.A), Vector4.Zero, Vector4.One);

    private static float Encode(float value) => value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;

    private static float Decode(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
}
