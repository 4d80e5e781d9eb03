/// <summary>The game's entry, which lives as long as the process and hosts the routines of other features.</summary>
public partial class GameStart : OskBehaviour
{
    public static GameStart Instance;

    /// <summary>The game's copy of the content address.</summary>
    public static string cdnUrl = "";

    /// <summary>Null before the scripts first start, and during a restart.</summary>
    [NotStored]
    public ScriptEnvironment? luaenv;

    public static string getCDNUrl() => cdnUrl;

    public static void setCDNUrl(string url) => cdnUrl = url;

    public static void restartGame(bool beKickout, bool isAutoLogin) { } // TODO(startup)

    protected override void _Awake() => Instance = this; // TODO(startup)
}
