using Purrlieu.Content;

namespace Purrlieu.Game.Tests;

/// <summary>Builds tables into the packaged folder of the running test.</summary>
internal static class TablePack
{
    private static readonly Type[] Steps = [typeof(TableImporter), typeof(EmptyTables)];

    /// <summary>Builds files given by their path below GameData, and returns the errors.</summary>
    public static List<string> Build(params (string Path, string Text)[] files) => TestContent.Build(TableFile.Folder, Steps, files);

    public static List<string> BuildFrom(string sources) => TestContent.BuildFrom(sources, Steps);
}
