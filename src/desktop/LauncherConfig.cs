namespace Purrlieu.Desktop;

/// <summary>Decides which config.ini the game finds among its packaged files.</summary>
public static class LauncherConfig
{
    /// <summary>The sandbox's port as the packaged config.ini spells it.</summary>
    public const int PackagedPort = 7440;

    private const string FileName = "config.ini";

    public static void Use(string file)
    {
        if (!File.Exists(file))
            throw new StartFailure($"There is no configuration file {file}.");
        Folders.Substitute(FileName, file);
    }

    /// <summary>Gives the game a copy of the packaged file with another port and, if any, other settings.</summary>
    public static void PointAtSandbox(int port, IReadOnlyDictionary<string, string>? settings = null)
    {
        var packaged = Path.Combine(Folders.Packaged, FileName);
        if (!File.Exists(packaged))
            return;

        var text = File.ReadAllText(packaged) + "\n[SETTING]\n" + string.Concat(settings?.Select(s => $"{s.Key}={s.Value};\n") ?? []);
        var copy = Path.Combine(Folders.Cache, FileName);
        File.WriteAllText(copy, text.Replace(SandboxProcess.AddressOf(PackagedPort), SandboxProcess.AddressOf(port)));
        Use(copy);
    }
}
