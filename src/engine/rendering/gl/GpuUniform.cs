/*
 * Links the active uniforms of a program to the values that materials and draws supply. AllOf
 * lists them once for a program and gives each sampler a texture unit of its own; Set then looks
 * up the value for a draw and sends it, or skips it if the program already holds it. Both write to
 * the program in use, so the right one must be bound before either is called.
 */
using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>One uniform of a program, which fetches its value from the levels that a draw has.</summary>
internal sealed unsafe class GpuUniform(ShaderKey key, int location, UniformType type, int arraySize, int textureUnit)
{
    /// <summary>The engine sets uniforms that start with this by itself.</summary>
    private const string EnginePrefix = "engine";

    /// <summary>
    /// A field rather than a local, since Find returns a reference that must outlive the call. It
    /// makes an unset uniform zero.
    /// </summary>
    private static readonly ShaderValues.Entry Unset = default;

    private readonly int floatsPerItem = type switch
    {
        UniformType.FloatVec2 => 2,
        UniformType.FloatVec3 => 3,
        UniformType.FloatVec4 => 4,
        UniformType.FloatMat4 => 16,
        _ => 1,
    };

    /// <summary>What the program holds, if that is a plain value; programs start at zero.</summary>
    private Vector4? held = Vector4.Zero;

    private static GL Gl => GraphicsDevice.Gl;

    private Texture DefaultTexture =>
        key == NoiseTexture.Key ? NoiseTexture.Shared : key == CloudTexture.Key ? CloudTexture.Shared : Texture.White;

    public static GpuUniform[] AllOf(uint program)
    {
        // Samplers are numbered from the unit after the shadow map's.
        var (uniforms, nextUnit) = (new List<GpuUniform>(), ShadowMap.TextureUnit + 1);
        for (var i = 0u; i < Gl.GetProgram(program, GLEnum.ActiveUniforms); i++)
        {
            // OpenGL reports an array as name[0], so the bracket is cut off to get the key that
            // values are stored under.
            var name = Gl.GetActiveUniform(program, i, out var size, out UniformType type).Split('[')[0];
            var location = Gl.GetUniformLocation(program, name);
            if (location < 0 || name.StartsWith(EnginePrefix, StringComparison.Ordinal) || nextUnit == GpuShapes.TextureUnit)
                continue;

            uniforms.Add(new GpuUniform(name, location, type, size, nextUnit));
            // The sampler is told its unit only here; Set merely changes which texture is bound
            // there.
            if (type == UniformType.Sampler2D)
                Gl.Uniform1(location, nextUnit++);
        }

        return [.. uniforms];
    }

    public void Set(Material material, ShaderValues? block, int firstInstance)
    {
        ref readonly var entry = ref Find(material, block);
        if (type == UniformType.Sampler2D)
        {
            GraphicsDevice.BindTexture(textureUnit, GpuTexture.Of(entry.Texture != null ? entry.Texture : DefaultTexture).Handle);
        }
        else if (entry.Length > 0)
        {
            // An array isn't remembered, so null makes the next plain value go out whatever it is.
            held = null;
            // An array uniform starts at the draw's first instance: for matrices, instance 3 skips
            // 48 floats. The limit turns a start past the end into an empty span, which sends
            // nothing.
            Send(entry.Array[Math.Min(arraySize > 1 ? firstInstance * floatsPerItem : 0, entry.Length)..]);
        }
        else if (held != entry.Vector)
        {
            held = entry.Vector;
            // At least four floats, since a Vector4 is copied in whole even for a narrower type;
            // Send takes only what the type needs.
            Span<float> floats = stackalloc float[Math.Max(floatsPerItem, 4) * arraySize];
            entry.Vector.CopyTo(floats);
            Send(floats);
        }
    }

    private ref readonly ShaderValues.Entry Find(Material material, ShaderValues? block)
    {
        // Nearest first: the first level that has the key wins, and the shader's defaults come
        // last.
        ReadOnlySpan<ShaderValues?> levels = [block, block?.Beneath, material.Values, ShaderValues.Global, material.Shader.Defaults];
        foreach (var level in levels)
        {
            if (level is not null && level.IndexOf(key) is >= 0 and var index)
                return ref level.At(index);
        }

        return ref Unset;
    }

    private void Send(ReadOnlySpan<float> floats)
    {
        // An incomplete last item is dropped, so 10 floats make 3 items of a FloatVec3.
        var count = (uint)Math.Min(floats.Length / floatsPerItem, arraySize);
        fixed (float* first = floats)
        {
            switch (type)
            {
                case UniformType.Float: Gl.Uniform1(location, count, first); break;
                case UniformType.FloatVec2: Gl.Uniform2(location, count, first); break;
                case UniformType.FloatVec3: Gl.Uniform3(location, count, first); break;
                case UniformType.FloatVec4: Gl.Uniform4(location, count, first); break;
                case UniformType.FloatMat4: Gl.UniformMatrix4(location, count, false, first); break;
                // An empty span gives a null pointer, so the count is checked before it is read.
                // The fraction is cut off.
                case UniformType.Int or UniformType.Bool when count > 0: Gl.Uniform1(location, (int)*first); break;
            }
        }
    }
}
