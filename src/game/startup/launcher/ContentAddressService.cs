/// <summary>Asks where the downloadable content lies, failing over from host to host.</summary>
[NoPatchSlots]
internal static class ContentAddressService
{
    /// <summary>Calls back once: with the address, or with null when there is no service or no usable answer.</summary>
    public static void Ask(int tries, Action<string?> done, string failedUrl = "")
    {
        var url = tries > 0 ? HostUtilInternal.AddressOf(AppConfig.CONFIG_OF_GET_CDN_URL, failedUrl) : "";
        if (url.Length == 0)
        {
            done(null);
            return;
        }

        WebService.Get(url, answer => done(AddressIn(answer)), _ => Ask(tries - 1, done, url));
    }

    private static string? AddressIn(string answer) =>
        answer.StartsWith("http", StringComparison.Ordinal) ? answer + BuildSettings.Read(AppConfig.CONFIG_OF_DEFAULT_CDN_PATH) : null;
}
