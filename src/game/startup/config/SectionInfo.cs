/// <summary>The records of one section of the launcher's configuration, in the order of their first appearance.</summary>
[NoPatchSlots]
public class SectionInfo
{
    private readonly OrderedDictionary<string, string> m_infoDict = [];

    public void Add(string key, string value) => m_infoDict[key] = value;

    public void Replace(string key, string value) => Add(key, value);

    public string getValue(string key) => m_infoDict.GetValueOrDefault(key, "");

    public List<string> getAll() => [.. m_infoDict.Values];

    /// <summary>The callback may change the section.</summary>
    public void listItem(Action<string, string> func)
    {
        foreach (var (key, value) in m_infoDict.ToArray())
            func(key, value);
    }
}
