/// <summary>Fails over between the equivalent hosts that the configuration's HOST section groups together.</summary>
[NoPatchSlots]
public static class HostUtilInternal
{
    private static readonly Dictionary<string, string[]> hostDict = [];

    /// <summary>A host that is listed twice stays in its first group.</summary>
    public static void parserHost()
    {
        if (ConfigFileParser.Instance.getAll(AppConfig.CONFIG_OF_SECTION_HOST) is not { } groups)
            return;

        hostDict.Clear();
        foreach (var group in groups.Select(names => names.Split(',').Distinct().ToArray()))
        {
            foreach (var host in group)
                hostDict.TryAdd(host, group);
        }
    }

    /// <summary>The address on the next host of its group. Every setting that names the failed host moves with it.</summary>
    public static string switchUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !hostDict.TryGetValue(address.Host, out var group))
            return url;

        var next = group[(Array.IndexOf(group, address.Host) + 1) % group.Length];
        ConfigFileParser.Instance.replaceStr(AppConfig.CONFIG_OF_SECTION_SETTING, address.Host, next);
        return url.Replace(address.Host, next);
    }

    public static string fetchUrl(string oriUrl, string curUrl) => switchUrl(curUrl);

    /// <summary>Where to ask a service: the setting's address at first, and the next host after a failure.</summary>
    internal static string AddressOf(string settingKey, string failedUrl)
    {
        var configured = BuildSettings.Read(settingKey);
        return configured.Length == 0 || failedUrl.Length == 0 ? configured : fetchUrl(configured, failedUrl);
    }
}
