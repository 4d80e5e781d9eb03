/*
 * Answers questions about the device and build, and hands addresses over to be opened. Calls to
 * the Android activity can throw a PhoneException, which is turned into a fallback here. Host
 * lookup runs from GetIPAddressString through GetIPAddress and blocks the calling thread until it
 * resolves.
 */
using System.Net;
using System.Net.Sockets;

public static partial class UtilsGame
{
    private const string DefaultReviewPage = "itms-apps://apps.purrlieu.example/purrlieu?action=write-review";

    public static string DeviceId() => Device.Id;

    public static string getUUID() => AskActivity("getUUID") is { } id ? MD5Encrypt(id) : "";

    public static void openFacebookFunsUrl()
    {
        // Read before the try because the catch opens the same address when the activity's call
        // fails.
        var address = BuildSettings.Read("CONFIG_OF_FACEBOOK_LINK_URL");
        try
        {
            AndroidBridge.activityObj.Call("OpenFacebookIntent", address, BuildSettings.Read("CONFIG_OF_FACEBOOK_LINK_ID"));
        }
        catch (PhoneException)
        {
            App.OpenAddress(address);
        }
    }

    public static bool isMycardSupport() => BuildSettings.Read("CONFIG_OF_SUPPORT_MYCARD") == "1";

    public static bool isBluePaySupport() => BuildSettings.Read("CONFIG_OF_SUPPORT_BLUEPAY") == "1";

    public static void openMarket(string url) => App.OpenAddress(url);

    public static void writeReview() =>
        App.OpenAddress(BuildSettings.Read("CONFIG_OF_IOS_REVIEW_URL") is { Length: > 0 } page ? page : DefaultReviewPage);

    /// <summary>
    /// Takes the first IPv4 address in the order of the lookup; null if the host has none, while a
    /// failed lookup throws.
    /// </summary>
    public static IPAddress? GetIPAddress(string hostName) =>
        Array.Find(Dns.GetHostAddresses(hostName), address => address.AddressFamily == AddressFamily.InterNetwork);

    /// <summary>
    /// Null has two causes: a failed lookup, which is logged, and a host without an IPv4 address,
    /// which is not.
    /// </summary>
    public static string? GetIPAddressString(string hostName)
    {
        try
        {
            return GetIPAddress(hostName)?.ToString();
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            LoggerHelper.Error($"dns host:{hostName} error:{e.Message}");
            return null;
        }
    }

    /// <summary>The text that a method of the phone's activity returns, or null where it has no such method.</summary>
    internal static string? AskActivity(string method)
    {
        try
        {
            return AndroidBridge.activityObj.Call<string>(method);
        }
        catch (PhoneException)
        {
            return null;
        }
    }
}
