using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>A list of content files with their digests and sizes, as "files.json" holds it.</summary>
[NoPatchSlots]
public class FileJsonParser
{
    private const string v_key = "v", u_key = "u", s_key = "s", z_key = "z", p_key = "p", data_key = "data";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public string smallVersion { get; set; } = "0";

    /// <summary>The entries by their path within the save folder.</summary>
    public OrderedDictionary<string, VersionFile> fileInfoDict { get; } = [];

    // These three describe the list as it was read, whatever has been done to it since.
    public uint fileCount { get; private set; }

    public uint fileTotalByte { get; private set; }

    public uint fileSpaceUsageByte { get; private set; }

    /// <summary>Saves the entries of both lists under the main one's version; the flag says whose entry wins.</summary>
    public static void merge(string mainJson, string patchJson, string savePath, bool usePatch)
    {
        FileJsonParser main = new(), patch = new();
        main.parseJson(mainJson);
        patch.parseJson(patchJson);
        var (result, winner) = usePatch ? (main, patch) : (patch, main);
        foreach (var (path, file) in winner.fileInfoDict)
            result.fileInfoDict[path] = file;
        result.smallVersion = main.smallVersion;
        result.saveTo(savePath);
    }

    public static void mergeFile(string mainPath, string patchPath, string savePath, bool usePatch) =>
        merge(File.ReadAllText(mainPath), File.ReadAllText(patchPath), savePath, usePatch);

    public VersionFile? getValue(string path) => fileInfoDict.GetValueOrDefault(path);

    public void initWithSmallVersion(string version)
    {
        fileInfoDict.Clear();
        (smallVersion, fileCount, fileTotalByte, fileSpaceUsageByte) = (version, 0, 0, 0);
    }

    public OrderedDictionary<string, VersionFile> parseFile(string path) => parseFile(File.ReadAllBytes(path));

    public OrderedDictionary<string, VersionFile> parseFile(byte[] bytes) => parseJson(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));

    /// <summary>Replaces the entries; JSON's null is the empty list.</summary>
    /// <exception cref="InvalidDataException">The text is no file list, or names a file outside the save folder.</exception>
    public OrderedDictionary<string, VersionFile> parseJson(string json)
    {
        Read(json);
        return fileInfoDict;
    }

    /// <summary>Writes beside the old list and then takes its place, so that a crash leaves one or the other.</summary>
    public bool saveTo(string path)
    {
        var list = new JsonObject
        {
            [v_key] = smallVersion,
            [data_key] = new JsonArray([.. fileInfoDict.Select(entry => ToJson(entry.Key, entry.Value))]),
        };
        var unfinished = path + ".tmp";
        return FileUtils.saveFile(unfinished, list.ToJsonString(Indented))
            && FileUtils.Attempt(() => File.Move(unfinished, path, overwrite: true));
    }

    public void test() =>
        parseJson("""{"v": 1, "data": [{"u": "a.u", "v": "0a", "s": 20, "z": 10}, {"u": "ui/b.u", "v": "0b", "s": 4, "p": 1}]}""");

    public override string ToString() => $"[FileXmlParse: fileCount={fileCount}, fileTotalByte={fileTotalByte}, smallVersion={smallVersion}";

    /// <summary>A whole list or nothing, since the update deletes every file that the server's list lacks.</summary>
    internal static FileJsonParser? ReadWhole(string json, Action<string> onError)
    {
        try
        {
            var list = new FileJsonParser();
            return list.Read(json) ? list : throw new InvalidDataException("the list is null");
        }
        catch (InvalidDataException e)
        {
            onError(e.Message);
            return null;
        }
    }

    private static JsonNode ToJson(string path, VersionFile file) => new JsonObject
    {
        [u_key] = path,
        [v_key] = file.version,
        [s_key] = file.spaceSize,
        [z_key] = file.size,
        [p_key] = file.priority ? "1" : "0",
    };

    private static JsonElement Required(JsonElement owner, string key) =>
        owner.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null
            ? value
            : throw new InvalidDataException($"\"{key}\" is missing");

    private static uint Size(JsonElement value) => uint.Parse(value.ToString(), CultureInfo.InvariantCulture);

    private bool Read(string json)
    {
        initWithSmallVersion(smallVersion);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind == JsonValueKind.Null)
                return false;

            smallVersion = Required(document.RootElement, v_key).ToString();
            foreach (var entry in Required(document.RootElement, data_key).EnumerateArray())
                Add(entry);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    private void Add(JsonElement entry)
    {
        var path = Required(entry, u_key).ToString();
        if (!FileUtils.IsInside(FileUtils.getSaveFilePath(), path))
            throw new InvalidDataException($"\"{path}\" is not within the save folder");

        var file = fileInfoDict[path] = new VersionFile
        {
            version = Required(entry, v_key).ToString(),
            spaceSize = Size(Required(entry, s_key)),
            size = entry.TryGetProperty(z_key, out var zipped) ? Size(zipped) : 0,
            priority = entry.TryGetProperty(p_key, out var priority) && priority.ToString() == "1",
        };
        fileCount++;
        fileTotalByte += file.size;
        fileSpaceUsageByte += file.spaceSize;
    }
}
