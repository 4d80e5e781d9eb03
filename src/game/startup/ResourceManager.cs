/// <summary>Knows which bundle holds which asset.</summary>
public class ResourceManager // TODO(startup)
{
    private static ResourceManager? m_instance;

    public static ResourceManager Instance => m_instance ??= new();
}
