/// <summary>The launcher's configuration: sections of "key=value;" records, each file laid over the earlier ones.</summary>
[NoPatchSlots]
public class ConfigFileParser
{
    private const char m_sectionBMark = '[';
    private const char m_sectionEMark = ']';
    private const char m_recordEMark = ';';
    private const char m_commentMark = '#';

    private static ConfigFileParser? m_instance;

    private readonly Dictionary<string, SectionInfo> m_fileContent = [];

    public static ConfigFileParser Instance => m_instance ??= new();

    /// <summary>A text of the MESSAGE section.</summary>
    public static string Message(string key) => Instance.getValue(AppConfig.CONFIG_OF_SECTION_MESSAGE, key);

    /// <summary>Reads up to the first line that is no comment, header or record. A stray blank makes such a line.</summary>
    public void parseWithFileContent(string content) => Parse(content.Replace("\r\n", "\n").Split('\n'));

    /// <summary>The same for a file, whose lines may have blanks around them.</summary>
    public void parseWithFilePath(string filePath) => Parse(File.ReadLines(filePath).Select(line => line.Trim()));

    /// <summary>Empty when the section or the key is missing. Arabic stays as it is stored, since labels shape it.</summary>
    public string getValue(string section, string key) => m_fileContent.GetValueOrDefault(section)?.getValue(key) ?? "";

    public List<string>? getAll(string section) => m_fileContent.GetValueOrDefault(section)?.getAll();

    public void replaceStr(string section, string oriStr, string newStr)
    {
        if (m_fileContent.TryGetValue(section, out var records))
            records.listItem((key, value) => records.Replace(key, value.Replace(oriStr, newStr)));
    }

    public void addValue(string section, string key, string value) => addSection(section).Add(key, value);

    public void deleteSection(string section) => m_fileContent.Remove(section);

    public SectionInfo addSection(string section) => m_fileContent.GetValueOrDefault(section) ?? (m_fileContent[section] = new());

    public bool extractSection(string line, out string section)
    {
        var isHeader = line is [m_sectionBMark, .., m_sectionEMark];
        section = isHeader ? line[1..^1] : "";
        return isHeader;
    }

    public bool extractKeyValue(string line, out string key, out string value)
    {
        var equalsSign = line.IndexOf('=');
        var isRecord = equalsSign >= 0 && line.EndsWith(m_recordEMark);
        (key, value) = isRecord ? (line[..equalsSign].Trim(), line[(equalsSign + 1)..^1].Trim()) : ("", "");
        return isRecord;
    }

    private void Parse(IEnumerable<string> lines)
    {
        SectionInfo? current = null;
        foreach (var line in lines.Where(line => line is not ("" or [m_commentMark, ..])))
        {
            if (extractSection(line, out var section))
                current = addSection(section);
            else if (current != null && extractKeyValue(line, out var key, out var value))
                current.Add(key, value);
            else
                return;
        }
    }
}
