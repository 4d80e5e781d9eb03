using System.Diagnostics;

namespace Purrlieu.Content;

/// <summary>Turns the source folders into the packaged folder, doing only what is out of date.</summary>
public static class ContentBuild
{
    public static BuildReport Run(BuildOptions options)
    {
        try
        {
            var output = Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.Output));
            using var turn = Disk.Lock(output + ".lock");
            var sources = new SourceTree(options.Sources);
            var (stampFile, inputs) = (output + ".stamp", StampOfInputs(sources, options));
            if (File.Exists(stampFile) && File.ReadAllText(stampFile) == inputs + StampOfOutputs(options))
                return new BuildReport("Content is up to date.", [], []);

            var report = Make(sources, options);
            if (report.Errors.Count == 0)
                File.WriteAllText(stampFile, inputs + StampOfOutputs(options));

            return report;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new BuildReport("Content failed.", [$"content: {e.Message}"], []);
        }
    }

    /// <summary>Runs a tool that loads assets, building only those, and gives the errors. It writes no pack.</summary>
    public static List<string> Visit(BuildOptions options, Type tool, Action<BuildContext> visit)
    {
        var build = new Build(new SourceTree(options.Sources), new BuildCache(options.Cache));
        Planner.Plan(build, StepsOf(options));
        build.Visit(tool, visit);
        return ErrorsOf(build);
    }

    private static IReadOnlyList<Type> StepsOf(BuildOptions options) =>
        options.Steps ?? [.. FoundTypes.Steps<Recipe>(), .. FoundTypes.Steps<Importer>(), .. FoundTypes.Steps<ContentCheck>()];

    private static List<string> ErrorsOf(Build build) =>
    [
        .. build.Errors.Distinct().OrderBy(error => error.Place.File).ThenBy(error => error.Place.Line)
            .Select(error => $"{build.Sources.Describe(error.Place)}: {error.Text}"),
    ];

    private static BuildReport Make(SourceTree sources, BuildOptions options)
    {
        var clock = Stopwatch.StartNew();
        var build = new Build(sources, new BuildCache(options.Cache));
        var steps = StepsOf(options);
        Planner.Plan(build, steps);
        build.RunAll();
        Checks.Run(build, FoundTypes.Create<ContentCheck>(steps));

        var built = build.Jobs.Where(job => job.Time != null).Select(job => (job.Path, job.Time!.Value)).ToList();
        var errors = ErrorsOf(build);
        if (errors.Count > 0)
            return new BuildReport($"Content failed with {errors.Count} error(s).", errors, built);

        var version = new Pack(build).Write(options.Output, options.Cdn);
        build.Cache.Prune();
        return new BuildReport(
            $"Content version {version}: built {built.Count} of {build.Jobs.Count} in {clock.Elapsed.TotalSeconds:F1} s.", [], built);
    }

    private static string StampOfInputs(SourceTree sources, BuildOptions options) =>
        StampOf([.. sources.FullPaths, .. Directory.GetFiles(AppContext.BaseDirectory, "*.dll")]) + string.Join(',', options.Steps ?? []);

    private static string StampOfOutputs(BuildOptions options) =>
        StampOf(Disk.FilesBelow(options.Output).Concat(Disk.FilesBelow(options.Cdn))) + options.Cdn;

    private static string StampOf(IEnumerable<string> files) => Digest.Of(files.Order(StringComparer.Ordinal)
        .Select(file => new FileInfo(file)).Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}"));
}
