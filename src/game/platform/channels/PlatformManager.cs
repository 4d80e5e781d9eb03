/// <summary>Chooses and holds the channel of this build, which outlives restarts.</summary>
public class PlatformManager
{
    private static PlatformManager? instance;

    private PlatformBase mCurPlatform;

    public static PlatformManager Instance => instance ??= new();

    /// <summary>There from the moment that the game's entry is created.</summary>
    public PlatformBase CurPlatform => mCurPlatform;

    public void initPF(SceneObject obj) => mCurPlatform = BuildSettings.Read(AppConfig.CONFIG_OF_PLATFORM_NAME) switch
    {
        PlatformHalvoApp.plname => PlatformHalvoApp.addToScene(obj),
        PlatformHalvoStandalone.plname => PlatformHalvoStandalone.addToScene(obj),
        _ => PlatformTest.addToScene(obj),
    };

    public void initCS() { }

    public void showCS() => CurPlatform.showCS();

    public bool isOldDevice() => false;

    public void showAccountInfo() => CurPlatform.showAccoutInfo();
}
