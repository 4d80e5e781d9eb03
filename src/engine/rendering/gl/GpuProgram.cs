using System.Text;
using Silk.NET.OpenGL;

namespace Purrlieu.Engine.Rendering;

/// <summary>One compiled variant of a shader pass.</summary>
internal sealed unsafe class GpuProgram : GpuResource
{
    private const int FeatureBits = 11;

    private readonly uint handle;
    private readonly GpuUniform[] uniforms;
    private readonly int modelLocation;
    private readonly int paletteLocation;
    private readonly int lightsLocation;
    private readonly int lightCountLocation;
    private readonly int fadeLocation;

    // What the program was last given, which the driver would take again at a cost for every draw of merged scenery or a lit patch.
    private readonly LocalLight[] lastLights = new LocalLight[LocalLights.MaxPerDraw];
    private int lastLightCount = -1;
    private Matrix4x4? lastModel;
    private int lastPalettePlace = -1;
    private Vector2 lastFade = new(-1);

    private GpuProgram(uint handle)
    {
        GraphicsDevice.BindProgram(this.handle = handle);
        UniformBuffer.Frame.Connect(handle);
        Gl.Uniform1(Gl.GetUniformLocation(handle, "engineShadowMap"), ShadowMap.TextureUnit);
        Gl.Uniform1(Gl.GetUniformLocation(handle, PaletteTexture.SamplerName), PaletteTexture.TextureUnit);
        Gl.Uniform1(Gl.GetUniformLocation(handle, GpuShapes.SamplerName), GpuShapes.TextureUnit);
        modelLocation = Gl.GetUniformLocation(handle, "engineModel");
        paletteLocation = Gl.GetUniformLocation(handle, "enginePalettePlace");
        lightsLocation = Gl.GetUniformLocation(handle, "engineLights");
        lightCountLocation = Gl.GetUniformLocation(handle, "engineLightCount");
        fadeLocation = Gl.GetUniformLocation(handle, "engineFade");
        uniforms = GpuUniform.AllOf(handle);
    }

    private static GL Gl => GraphicsDevice.Gl;

    /// <summary>The variant for a draw, compiled on first use; null, after one logged error, when its code is wrong.</summary>
    public static GpuProgram? For(ShaderPass pass, ShaderFeatures features, int keywords)
    {
        features &= pass.Features;
        var key = (int)features | keywords << FeatureBits;
        if (!pass.Programs.TryGetValue(key, out var program) || program is { IsCurrent: false })
            program = pass.Programs[key] = Compile(pass, features, keywords);

        return program;
    }

    /// <summary>Whether anything that a material or a renderer sets reaches the program.</summary>
    public bool ReadsValues => uniforms.Length > 0;

    public void Bind() => GraphicsDevice.BindProgram(handle);

    /// <param name="firstInstance">The entry that per-instance arrays start at.</param>
    public void SetValues(Material material, ShaderValues? block, int firstInstance)
    {
        foreach (var uniform in uniforms)
            uniform.Set(material, block, firstInstance);
    }

    public void SetModel(Matrix4x4 matrix)
    {
        if (modelLocation >= 0 && lastModel != matrix)
        {
            lastModel = matrix;
            Gl.UniformMatrix4(modelLocation, 1, false, (float*)&matrix);
        }
    }

    /// <summary>Where in the palette the draw's matrices, or the list of its instances, start.</summary>
    public void SetPalettePlace(int place)
    {
        if (paletteLocation >= 0 && lastPalettePlace != place)
            Gl.Uniform1(paletteLocation, lastPalettePlace = place);
    }

    /// <summary>The share of a faded draw's pixels that are left undrawn.</summary>
    /// <param name="share">The share of its colour that a faded draw leaves out.</param>
    /// <param name="blend">How the pass blends: <see cref="BlendMode.Off"/> as a solid one, which the fade blends by alpha.</param>
    public void SetFade(float share, BlendMode blend)
    {
        var fade = new Vector2(share, blend switch { BlendMode.Off => 0, BlendMode.Premultiplied => 2, _ => 1 });
        if (fadeLocation >= 0 && lastFade != fade)
            Gl.Uniform2(fadeLocation, (lastFade = fade).X, fade.Y);
    }

    public void SetLights(ReadOnlySpan<LocalLight> lights)
    {
        if (lights.Length == lastLightCount && lights.SequenceEqual(lastLights.AsSpan(0, lastLightCount)))
            return;

        lastLightCount = Math.Min(lights.Length, lastLights.Length);
        lights[..lastLightCount].CopyTo(lastLights);
        fixed (LocalLight* first = lights)
        {
            Gl.Uniform4(lightsLocation, (uint)(lights.Length * sizeof(LocalLight) / sizeof(Vector4)), (float*)first);
        }

        Gl.Uniform1(lightCountLocation, lights.Length);
    }

    protected override void Free() => Gl.DeleteProgram(handle);

    private static GpuProgram? Compile(ShaderPass pass, ShaderFeatures features, int keywords)
    {
        var header = new StringBuilder("#version 330 core\n");
        header.Append($"#define MAX_INSTANCES {Drawing.InstancesPerDraw}\n");
        header.Append($"#define MAX_LIGHTS {LocalLights.MaxPerDraw}\n");
        foreach (var macro in Chosen(ShaderFeatureNames.Macros, (int)features).Concat(Chosen(pass.Shader.Keywords, keywords)))
            header.Append($"#define {macro}\n");

        var files = BuiltInShaders.Files;
        var shapeOnly = features.HasFlag(ShaderFeatures.ShadowPass) && pass.State.Shadow == ShadowMode.Solid;
        var program = Gl.CreateProgram();
        var errors = AddStage(program, GLEnum.VertexShader, $"{header}{files["frame.glsl"]}{files["vertex.glsl"]}{pass.Vertex}")
            + AddStage(program, GLEnum.FragmentShader,
                shapeOnly ? $"{header}void main() {{}}" : $"{header}{files["frame.glsl"]}{files["fragment.glsl"]}{Faded(pass.Fragment, features)}");
        Gl.LinkProgram(program);
        if (Gl.GetProgram(program, GLEnum.LinkStatus) != 0)
            return new GpuProgram(program);

        var reason = errors.Length > 0 ? errors : Gl.GetProgramInfoLog(program);
        Log.Error($"{pass.Shader.File}: the shader \"{pass.Shader.Name}\" does not compile:\n{reason}");
        Gl.DeleteProgram(program);
        return null;
    }

    /// <summary>
    /// The fragment stage, which for a faded draw lets only a share of its colour over what lies beyond: a solid pass by that
    /// share as its alpha, one that blends by alpha by its alpha times the share, and a premultiplied one by its colour and alpha
    /// times the share. <c>engineFade</c> holds the share left out and, from 0 to 2, which of the three the pass is.
    /// </summary>
    private static string Faded(string fragment, ShaderFeatures features) => !features.HasFlag(ShaderFeatures.Faded) ? fragment : $$"""
        #define main fadedMain
        {{fragment}}
        #undef main
        uniform vec2 engineFade;
        void main()
        {
            fadedMain();
            float kept = 1.0 - engineFade.x;
            if (engineFade.y < 0.5)
                fragColor.a = kept;
            else if (engineFade.y < 1.5)
                fragColor.a *= kept;
            else
                fragColor *= kept;
        }

        """;

    private static IEnumerable<string> Chosen(IEnumerable<string> names, int mask) => names.Where((_, bit) => (mask >> bit & 1) != 0);

    private static string AddStage(uint program, GLEnum stage, string source)
    {
        var shader = Gl.CreateShader(stage);
        Gl.ShaderSource(shader, source);
        Gl.CompileShader(shader);
        var errors = Gl.GetShader(shader, GLEnum.CompileStatus) != 0 ? "" : Gl.GetShaderInfoLog(shader);
        Gl.AttachShader(program, shader);
        Gl.DeleteShader(shader);
        return errors;
    }
}
