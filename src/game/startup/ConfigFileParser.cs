/// <summary>Reads the launcher's configuration files.</summary>
[NoPatchSlots]
public class ConfigFileParser
{
    private static ConfigFileParser? m_instance;

    // TODO(startup): filled by parsing the files
    private readonly Dictionary<(string Section, string Key), string> m_values = [];

    public static ConfigFileParser Instance => m_instance ??= new();

    public void parseWithFileContent(string content) { } // TODO(startup)

    public string getValue(string section, string key) => m_values.GetValueOrDefault((section, key), "");

    internal void SetValue(string section, string key, string value) => m_values[(section, key)] = value;
}
