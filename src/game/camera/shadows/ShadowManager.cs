namespace Module;

/// <summary>Tells models whether real shadows are on; without them each shows a blob of its own.</summary>
public class ShadowManager
{
    private static ShadowManager? m_instance;

    public bool p_isDynamicShadow = true;

    public ShadowManager() => updatePerformence();

    public static ShadowManager Instance => m_instance ??= new();

    public void updatePerformence() => p_isDynamicShadow = GamePerformance.Instance.IsDynamicShadow;

    /// <summary>A hook for scripts.</summary>
    public void setShadowShow(int sceneid)
    {
    }
}
