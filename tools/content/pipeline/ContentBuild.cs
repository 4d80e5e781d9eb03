using System.Diagnostics;
using System.Text.Json;

namespace Purrlieu.Content;

/// <summary>Turns the source folders into the packaged folder, doing only what is out of date.</summary>
public static class ContentBuild
{
    private const string UpToDate = "Content is up to date.";

    public static BuildReport Run(BuildOptions options)
    {
        try
        {
            var output = Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.Output));
            using var turn = Disk.Lock(output + ".lock");
            var sources = new SourceTree(options.Sources);
            // Three digests in a line: the inputs, the outputs, and what the outputs were made from.
            var (stampFile, inputs) = (output + ".stamp", StampOfInputs(sources, options));
            var stamp = File.Exists(stampFile) ? File.ReadAllText(stampFile).Split(' ') : [];
            if (stamp is [var lastInputs, var lastOutputs, _] && lastInputs == inputs && lastOutputs == StampOfOutputs(options))
                return new BuildReport(UpToDate, [], []);

            var untouched = stamp is [_, var outputs, _] && outputs == StampOfOutputs(options);
            var (report, made) = Make(sources, options, untouched ? stamp[2] : null);
            if (report.Errors.Count == 0)
                File.WriteAllText(stampFile, $"{inputs} {StampOfOutputs(options)} {made}");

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

    /// <param name="lastMade">What the pack was last made of, when nothing has touched it since.</param>
    private static (BuildReport Report, string Made) Make(SourceTree sources, BuildOptions options, string? lastMade)
    {
        var clock = Stopwatch.StartNew();
        var build = new Build(sources, new BuildCache(options.Cache));
        var steps = StepsOf(options);
        Planner.Plan(build, steps);
        build.RunAll();

        // A change that reaches none of the assets, such as one to code that no step runs, leaves the checks and the pack as they were.
        var built = build.Jobs.Where(job => job.Time != null).Select(job => (job.Path, job.Time!.Value)).ToList();
        var made = MadeOf(build, steps);
        if (build.Errors.IsEmpty && made == lastMade)
            return (new BuildReport(UpToDate, [], built), made);

        Checks.Run(build, FoundTypes.Create<ContentCheck>(steps));
        var errors = ErrorsOf(build);
        if (errors.Count > 0)
            return (new BuildReport($"Content failed with {errors.Count} error(s).", errors, built), made);

        var version = new Pack(build).Write(options.Output, options.Cdn);
        build.Cache.Prune();
        return (new BuildReport(
            $"Content version {version}: built {built.Count} of {build.Jobs.Count} in {clock.Elapsed.TotalSeconds:F1} s.", [], built), made);
    }

    /// <summary>A digest of all that the checks and the pack are made from: the results of the jobs, the plain files and their own code.</summary>
    private static string MadeOf(Build build, IReadOnlyList<Type> steps) => Digest.Of(
    [
        .. build.Jobs.Select(job => job.Path + (job.Result is { } result ? JsonSerializer.Serialize(result) : " failed")),
        .. build.Sources.Plain.Select(source => source + build.Sources.DigestOf(source)),
        .. steps.Where(step => step.IsAssignableTo(typeof(ContentCheck))).Select(check => CodeDigests.Of(check, false)),
        CodeDigests.Of(typeof(Pack), false),
        CodeDigests.Of(typeof(Checks), false),
    ]);

    private static string StampOfInputs(SourceTree sources, BuildOptions options) => Digest.Of(
        [StampOf([.. sources.FullPaths, .. Directory.GetFiles(AppContext.BaseDirectory, "*.dll")]), .. options.Steps?.Select(step => $"{step}") ?? []]);

    private static string StampOfOutputs(BuildOptions options) =>
        Digest.Of([StampOf(Disk.FilesBelow(options.Output).Concat(Disk.FilesBelow(options.Cdn))), options.Cdn]);

    private static string StampOf(IEnumerable<string> files) => Digest.Of(files.Order(StringComparer.Ordinal)
        .Select(file => new FileInfo(file)).Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}"));
}
