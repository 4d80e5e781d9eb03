/*
 * Builds the content pack from the command line: the options become BuildOptions, ContentBuild
 * does the work, and its report is printed, with errors going to the error stream. The exit code
 * is 1 if the report holds any error, so that a calling script can tell.
 */
using System.CommandLine;
using Purrlieu.Content;

var sources = new Option<string[]>("--source")
{
    Description = "A folder of sources; each further one is laid over those before it.",
    DefaultValueFactory = _ => ["content"],
};
var output = new Option<string>("--out") { Description = "The packaged folder to make.", DefaultValueFactory = _ => "artifacts/pack" };
var cdn = new Option<string?>("--cdn") { Description = "A folder in which to publish this version, laid out for a CDN." };
var cache = new Option<string>("--cache")
{
    Description = "Where built assets are kept for all checkouts.",
    DefaultValueFactory = _ => BuildOptions.DefaultCache,
};
var verbose = new Option<bool>("--verbose") { Description = "Name every asset that is built, with its time." };

var command = new RootCommand("Builds and checks the content pack.") { sources, output, cdn, cache, verbose };
command.SetAction(line =>
{
    var report = ContentBuild.Run(new BuildOptions(line.GetRequiredValue(sources), line.GetRequiredValue(output))
    {
        Cdn = line.GetValue(cdn),
        Cache = line.GetRequiredValue(cache),
    });
    // Sorted by time, so that the slowest assets stand last, nearest the summary.
    if (line.GetValue(verbose))
        report.Built.OrderBy(job => job.Time).ToList().ForEach(job => Console.WriteLine($"{job.Time.TotalSeconds,7:F2} s  {job.Path}"));

    report.Errors.ForEach(Console.Error.WriteLine);
    Console.WriteLine(report.Summary);
    return report.Errors.Count == 0 ? 0 : 1;
});
(sources.Recursive, cache.Recursive) = (true, true);
// The preview reads its sources and cache from the two options made recursive above, which lets
// them be given after the subcommand's name too.
command.Add(new PreviewCommand(line => new BuildOptions(line.GetRequiredValue(sources), "") { Cache = line.GetRequiredValue(cache) }));
return command.Parse(args).Invoke();
