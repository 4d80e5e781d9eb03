/// <summary>The install-tracking SDK of the standalone build.</summary>
[NoPatchSlots]
public class Tracking
{
    public const string PhoneClass = "install-tracking";

    /// <summary>
    /// Fetched when the object is created, with no switch or null check as in the optional
    /// plug-ins.
    /// </summary>
    private readonly PhoneObject sdk = Phone.Class(PhoneClass);

    /// <summary>
    /// The shared object is built by the static initialiser, but the SDK itself starts only when
    /// init passes it the key and channel.
    /// </summary>
    public static Tracking Instance { get; } = new();

    public void init(string appKey, string channelId) => sdk.Call("start", appKey, channelId);

    public void register(string account) => sdk.Call("registered", account);

    public void login(string account, string? serverId) => sdk.Call("loggedIn", account, serverId);

    public void setEvent(string eventName) => sdk.Call("event", eventName);

    public void setTrackAdShow(string adPlatform, string adId, bool playSuccess) => sdk.Call("advertShown", adPlatform, adId, playSuccess);
}
