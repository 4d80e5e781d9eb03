namespace Purrlieu.Engine.Rendering;

/// <summary>An image effect that is one pass of one shader.</summary>
public abstract class ShaderFilter(string shader) : ImageEffect
{
    private Material? material;

    /// <summary>Hands the filter's settings to its material, before each use.</summary>
    protected virtual void Prepare(Material material)
    {
    }

    protected sealed override void Apply(RenderTexture source, RenderTexture target)
    {
        material ??= new Material(Shader.Find(shader));
        Prepare(material);
        Drawing.Copy(source, target, material);
    }
}
