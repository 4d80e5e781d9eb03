namespace Purrlieu.Engine;

/// <summary>The kinds of system that a game may tell apart.</summary>
public enum AppPlatform { Linux, Windows, MacOS, Android, IOS, Web }

/// <summary>The running app as the operating system sees it.</summary>
public static class App
{
    public const string Name = "Purrlieu";
    public const string Identifier = "org.purrlieu.game";
    public const string Version = "1.0.0";

    private static readonly AppPlatform ActualPlatform =
        OperatingSystem.IsWindows() ? AppPlatform.Windows : OperatingSystem.IsMacOS() ? AppPlatform.MacOS : AppPlatform.Linux;

    static App() => Loop.Resetting += Reset;

    /// <summary>
    /// Raised for every address that the game wants opened; the executable hands it to the browser, and tells
    /// <see cref="TellNotOpened"/> when none could open it.
    /// </summary>
    public static event Action<string>? AddressOpened;

    private static bool s_isOpened;

    /// <summary>Settable so that tests can walk the roads of other platforms.</summary>
    public static AppPlatform Platform { get; set; } = ActualPlatform;

    public static bool IsDesktop => Platform is AppPlatform.Linux or AppPlatform.Windows or AppPlatform.MacOS;

    /// <summary>A wish for phones. A desktop window keeps running behind others, or its link to the server would drop.</summary>
    public static bool RunsInBackground { get; set; } = true;

    public static bool KeepsScreenAwake { get; set; }

    /// <summary>A wish for phones: how much of the processor background loading may take.</summary>
    public static ThreadPriority LoadingPriority { get; set; } = ThreadPriority.Normal;

    /// <summary>Whether the address went to something that opened it, such as a browser.</summary>
    public static bool OpenAddress(string address)
    {
        s_isOpened = AddressOpened != null;
        AddressOpened?.Invoke(address);
        return s_isOpened;
    }

    /// <summary>Said by a handler of <see cref="AddressOpened"/> that could not open the address it was given.</summary>
    public static void TellNotOpened() => s_isOpened = false;

    private static void Reset()
    {
        Platform = ActualPlatform;
        RunsInBackground = true;
        KeepsScreenAwake = false;
        LoadingPriority = ThreadPriority.Normal;
        AddressOpened = null;
        s_isOpened = false;
    }
}
