namespace Purrlieu.Engine.Rendering;

public static partial class Drawing
{
    private static readonly ShaderKey TexelSize = "_MainTex_TexelSize";
    private static readonly ShaderValues CopyValues = new();
    private static readonly Mesh Quad = PlainMeshes.Quad();
    private static Material? copier;

    /// <summary>Replaces a target's picture with a texture, stretched over it, through one pass of a material if given.</summary>
    public static void Copy(Texture source, RenderTexture target, Material? material = null, int pass = 0)
    {
        if (material is null && source is RenderTexture drawn && GraphicsDevice.IsAttached)
        {
            GraphicsDevice.Blit(drawn, target);
            return;
        }

        if (material is null || material.Shader.Passes[pass].State.Blend != BlendMode.Off)
            target.Clear(Color.Clear);

        DrawOver(source, target, material, pass);
    }

    /// <summary>Like <see cref="Copy"/>, but blends with what the target holds: by alpha, or as the material's pass says.</summary>
    public static void DrawOver(Texture source, RenderTexture target, Material? material = null, int pass = 0)
    {
        if (!GraphicsDevice.IsAttached)
            return;

        var shaderPass = (material ?? Copier).Shader.Passes[pass];
        var state = shaderPass.State with { Depth = DepthMode.Off, Cull = CullMode.Off };
        if (material is null && source.IsPremultiplied)
            state.Blend = BlendMode.Premultiplied;

        CopyValues.Set(ShaderKey.MainTexture, source);
        CopyValues.Set(TexelSize, new Vector4(1f / source.Width, 1f / source.Height, source.Width, source.Height));
        GraphicsDevice.SetTarget(target, withDepth: false);
        Painter.Begin(FrameValues.Flat(target));
        Painter.Draw(ScreenQuad(material ?? Copier, CopyValues), shaderPass, state, ShaderFeatures.None);
    }

    private static Material Copier => copier ??= new Material(Shader.Find("Engine/Copy"));

    /// <summary>A quad whose corners, placed by its matrix, are those of clip space.</summary>
    internal static DrawItem ScreenQuad(Material material, ShaderValues? values) =>
        new() { Geometry = Quad, Material = material, Values = values, Placement = new Placement(Matrix4x4.CreateScale(2)) };
}
