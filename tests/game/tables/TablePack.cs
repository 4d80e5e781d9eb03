using Purrlieu.Content;

namespace Purrlieu.Game.Tests;

/// <summary>Builds tables into the packaged folder of the running test.</summary>
internal static class TablePack
{
    /// <summary>Builds files given by their path below GameData, and returns the errors.</summary>
    public static List<string> Build(params (string Path, string Text)[] files)
    {
        var sources = Beside("sources");
        foreach (var (path, text) in files)
        {
            var file = new FileInfo(Path.Combine(sources, TableFile.Folder, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        return BuildFrom(Directory.CreateDirectory(sources).FullName);
    }

    public static List<string> BuildFrom(string sources) => ContentBuild.Run(new([sources], Folders.Packaged)
    {
        Cache = Beside("cache"),
        Steps = [typeof(TableImporter), typeof(EmptyTables)],
    }).Errors;

    private static string Beside(string name) => Path.GetFullPath(Path.Combine(Folders.Packaged, "..", name));
}
