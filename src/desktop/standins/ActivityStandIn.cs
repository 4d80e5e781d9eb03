namespace Purrlieu.Desktop;

/// <summary>The phone app's activity. It leaves out the links to web pages, for which the game has its own fallbacks.</summary>
[StandIn(Phone.ActivityName)]
public sealed class ActivityStandIn
{
    private const int DownloadRefused = 0;

    /// <summary>The executable starts itself again once this run has ended.</summary>
    public static bool WantsRelaunch { get; private set; }

    public void RestartApp()
    {
        WantsRelaunch = true;
        Loop.Quit();
    }

    public void HideSplash() { }

    public void initGameDataPath(string folder) { }

    public string getUUID() => Device.Id;

    public string get_android_id() => Device.Id;

    public string get_ad_id() => "";

    public string get_serial() => "";

    /// <summary>There is no system download manager, so the game fetches the file itself.</summary>
    public int StartDownLoad(string address, string folder, string file) => DownloadRefused;

    public string GetDownLoadStatus() => "";

    public void ClearDownLoad() { }

    public void add_notify(int type, string message, int seconds, int repeat) =>
        Log.Info($"Notification: {(NotifyType)type} in {seconds} s, {(NotifyRepeatType)repeat}: {message}");

    public void reset_notify() => Log.Info("Notification: all cleared");
}
