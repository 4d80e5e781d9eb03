namespace Purrlieu.Engine.Rendering;

/// <summary>Tells the shaders of the renderers below it how strongly to reflect, as <c>_Reflection</c>.</summary>
public sealed class ReflectionProbe : Component
{
    private static readonly ShaderKey ReflectionKey = "_Reflection";

    public float Intensity = 1;

    private List<Renderer> renderers = [];

    protected override void OnStarted() => renderers = Node.GetAllBelow<Renderer>(includeInactive: true);

    protected override void OnLateUpdate()
    {
        foreach (var renderer in renderers)
            renderer.Values.Set(ReflectionKey, Intensity * Lighting.ReflectionIntensity);
    }
}
