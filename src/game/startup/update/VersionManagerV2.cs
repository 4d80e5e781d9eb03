/// <summary>Keeps the content of the save folder in step with the package and the server.</summary>
[NoPatchSlots]
public class VersionManagerV2 // TODO(startup)
{
    private static VersionManagerV2? m_instance;

    public static VersionManagerV2 Instance => m_instance ??= new();

    public VerionInfo? LocalVersion => null;

    public FileJsonParser? RemoteVersionDetail { get; } = new();

    public FileJsonParser? InnerVersionDetail { get; } = new();

    public void doGetRemoteVersion(Action<VerionInfo> onSuccess, Action<string?>? onError) => onError?.Invoke(null);

    public void hookFileDownloadSuccess(string path) { }
}
