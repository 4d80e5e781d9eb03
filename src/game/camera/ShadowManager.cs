/*
 * Creates one shared instance on first use and reads the dynamic shadow setting through it.
 */
namespace Module;

/// <summary>Renders the shadow map.</summary>
public class ShadowManager // TODO(camera)
{
    private static ShadowManager? m_instance;

    public static ShadowManager Instance => m_instance ??= new();

    public bool p_isDynamicShadow => GamePerformance.Instance.IsDynamicShadow;
}
