using System.Text.Json.Nodes;

namespace Purrlieu.Sandbox;

/// <summary>The built content pack, from which the sandbox takes what it must agree on with the game.</summary>
[Service]
public sealed class Pack(SandboxOptions options)
{
    public string BigVersion => File.ReadAllText(PathOf("version.txt")).Trim();

    public string SmallVersion => JsonNode.Parse(File.ReadAllText(PathOf("files.json")))!["v"]!.ToString();

    public string PathOf(string file) => Path.Combine(options.Pack, file);

    /// <summary>A value of the pack's config.ini, such as a salt; empty when it is missing.</summary>
    public string Setting(string key) => SettingIn(PathOf("config.ini"), key);

    /// <summary>A value of a file of settings written as the pack's config.ini is; empty when it is missing.</summary>
    public static string SettingIn(string file, string key) => File.ReadLines(file)
        .Select(line => line.Split('=', 2))
        .LastOrDefault(record => record.Length == 2 && record[0].Trim() == key)?[1].Trim().TrimEnd(';').Trim() ?? "";
}
