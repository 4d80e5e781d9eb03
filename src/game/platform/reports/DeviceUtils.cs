/// <summary>The device's identifiers, and their upload to the operator's service.</summary>
public static class DeviceUtils
{
    public const string UpdateDeviceInfoKey = "update_device_info_key";

    private const float RetrySeconds = 3;

    public static bool isUpload;

    public static string getAndroidId() => UtilsGame.AskActivity("get_android_id") ?? "";

    public static string getAdId() => UtilsGame.AskActivity("get_ad_id") ?? "";

    public static string getSerial() => UtilsGame.AskActivity("get_serial") ?? "";

    public static string getIDFA() => "";

    /// <summary>The caller adds the query.</summary>
    public static string host() => BuildSettings.Read("CONFIG_OF_UPLOAD_DEVICE_URL");

    /// <summary>Goes round the hosts until one answers, then stores a flag by which the caller can skip later uploads.</summary>
    public static void sendToGm(string url, bool retry, string uid)
    {
        if (retry)
            url = HostUtilInternal.switchUrl(url);

        WebService.Get(url, _ =>
        {
            isUpload = true;
            StoredSettings.SetText(UpdateDeviceInfoKey + uid, "1");
            StoredSettings.Flush();
        }, _ => WWWLoader.Instance.DelayCall(RetrySeconds, () => sendToGm(url, retry: true, uid)));
    }
}
