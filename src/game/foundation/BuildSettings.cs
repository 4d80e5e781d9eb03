/// <summary>Values that differ from publisher to publisher, kept in the configuration file rather than in code.</summary>
[NoPatchSlots]
public static class BuildSettings
{
    /// <summary>Appended to request parameters before they are signed.</summary>
    public static string SignSalt => Read("CONFIG_OF_SIGN_SALT");

    /// <summary>32 hexadecimal digits that sign the requests to the charge server.</summary>
    public static string ChargeSignSalt => Read("CONFIG_OF_CHARGE_SIGN_SALT");

    /// <summary>Signs HTTP game requests until the server has given a session key.</summary>
    public static string DefaultSessionKey => Read("CONFIG_OF_DEFAULT_SESSION_KEY");

    /// <summary>Eight ASCII characters.</summary>
    public static string CipherVector => Read("CONFIG_OF_DES_VECTOR");

    /// <summary>Opens the debug console when typed into the chat; with none set, nothing does.</summary>
    public static string DebugWord => Read("CONFIG_OF_DEBUG_WORD");

    /// <summary>The gateway that stands in the list until the gate service names others.</summary>
    public static string DefaultGateway => Read("CONFIG_OF_DEFAULT_GATE");

    /// <summary>The service that says whether this address may open the debug window.</summary>
    public static string AddressCheckServer => Read("CONFIG_OF_ADDRESS_CHECK_SERVER");

    /// <summary>Any key of the file's settings section; empty when it is not there.</summary>
    public static string Read(string key) => ConfigFileParser.Instance.getValue(AppConfig.CONFIG_OF_SECTION_SETTING, key);
}
