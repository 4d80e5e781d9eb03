/// <summary>One version of the app (big) and of its content (small).</summary>
[NoPatchSlots]
public class VerionInfo
{
    private string m_newPacketUrl = "";

    public string bigVersion { get; set; } = "";

    public string smallVersion { get; set; } = "";

    public string bundleVersion { get; set; } = "0";

    public long bundleSize { get; set; }

    public long bundleDownloadSize { get; set; }

    /// <summary>Where a newer app is to be had.</summary>
    public string newPacketUrl => m_newPacketUrl.Length > 0 ? m_newPacketUrl : BuildSettings.Read(AppConfig.CONFIG_OF_STORE_DOWNLOAD_URL);

    public static string getValue(string part) => part.Split('=', 2) is [_, var value] ? value.Trim() : "";

    /// <summary>Reads "big=1.0;small=1001;url=…", in which only the order counts and the address may be left out.</summary>
    public bool parseVersionContent(string? text)
    {
        if (text?.Split(';') is not [var big, var small, .. var rest])
            return false;

        bigVersion = getValue(big);
        bundleVersion = smallVersion = getValue(small);
        if (rest.Length > 0)
            m_newPacketUrl = getValue(rest[0]);
        return true;
    }
}
