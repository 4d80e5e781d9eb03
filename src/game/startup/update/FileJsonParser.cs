/// <summary>A list of content files with their digests and sizes.</summary>
[NoPatchSlots]
public class FileJsonParser // TODO(startup)
{
    public OrderedDictionary<string, VersionFile> fileInfoDict { get; } = [];

    public VersionFile? getValue(string path) => fileInfoDict.GetValueOrDefault(path);
}
