/*
 * Answers a starting game's update questions and serves the files it then downloads. The small
 * version is looked up anew at each request, so a folder published while the sandbox runs counts
 * at once. Downloads try the sandbox's own folder before the configured one.
 */
namespace Purrlieu.Sandbox;

/// <summary>The review flag, the version service and the CDN, which a starting game asks in that order.</summary>
public sealed class UpdateEndpoints(SandboxOptions options, Ports ports, Pack pack) : IEndpoints
{
    // Versions that were published into the sandbox's own folder lie over the pack's.
    private readonly string ownCdn = Path.Combine(options.Data, "cdn");

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/review", () => "no");
        routes.MapGet("/cdn-address", () => $"{ports.HttpAddress}/cdn");
        routes.MapGet("/version", () => $"big={pack.BigVersion};small={NewestVersion()}");
        routes.MapMethods("/cdn/{**path}", [HttpMethods.Get, HttpMethods.Head], Download);
    }

    private string NewestVersion()
    {
        var published = Directory.Exists(ownCdn) ? new DirectoryInfo(ownCdn).GetDirectories() : [];
        // Ordinal order puts "10" before "9", so only names as long as the pack's version are
        // compared.
        return published
            .Where(folder => folder.Name.Length == pack.SmallVersion.Length && File.Exists(Path.Combine(folder.FullName, "files.json")))
            .Select(folder => folder.Name)
            .Append(pack.SmallVersion)
            .Max(StringComparer.Ordinal)!;
    }

    private IResult Download(string path) =>
        (FileWithin(ownCdn, path) ?? FileWithin(options.Cdn, path)) is { } file
            ? Results.File(File.OpenRead(file), enableRangeProcessing: true)
            : Results.NotFound();

    private static string? FileWithin(string folder, string path)
    {
        // GetFullPath resolves any ".." before the prefix is compared. The separator at the
        // prefix's end keeps a sibling such as "cdn2" from passing as "cdn".
        var file = Path.GetFullPath(Path.Join(folder, path));
        var inside = file.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside && File.Exists(file) ? file : null;
    }
}
