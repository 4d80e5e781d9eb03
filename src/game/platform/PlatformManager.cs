/// <summary>Chooses and holds the channel of this build.</summary>
public class PlatformManager
{
    private static PlatformManager? m_instance;

    public static PlatformManager Instance => m_instance ??= new();

    public PlatformBase? CurPlatform { get; private set; }

    public void initPF(SceneObject obj) => CurPlatform = obj.Add<PlatformBase>(); // TODO(platform)

    public void initCS() { } // TODO(platform)
}
