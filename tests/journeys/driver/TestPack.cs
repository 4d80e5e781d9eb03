/*
 * Runs the Purrlieu.Content program over the source folders and keeps the resulting pack and its
 * downloads under artifacts/test-packs. Get starts that build on first demand and hands the same
 * task to later callers with the same overlays in the same order. PublishInto then copies a
 * finished pack's downloads into another CDN folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Purrlieu.Journeys;

/// <summary>The starter content with the journeys' own laid over it, built once for each set of overlays and shared read-only.</summary>
internal sealed class TestPack
{
    private const string FileList = "files.json";

    /// <summary>
    /// GetOrAdd may create two entries in a race, but only the stored Lazy is asked for its value,
    /// so one build runs. A failed build stays cached too.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Task<TestPack>>> Built = [];

    private TestPack(string name) =>
        (Folder, Cdn) = (Repository.PathOf($"artifacts/test-packs/{name}/pack"), Repository.PathOf($"artifacts/test-packs/{name}/cdn"));

    public string Folder { get; }
    public string Cdn { get; }

    public long Version => long.Parse($"{ReadList()["v"]}");

    public static Task<TestPack> Get(IReadOnlyList<string> overlays) =>
        Built.GetOrAdd(string.Join('+', ["base", .. overlays]), name => new(() => new TestPack(name).Build(overlays))).Value;

    /// <summary>Copies this pack's downloads into another CDN folder, under the given version.</summary>
    public void PublishInto(string cdn, long version)
    {
        var list = ReadList();
        // An entry with v 5 and u a.bin is copied as 5/a.bin; only the list moves to the new
        // version.
        foreach (var file in list["data"]!.AsArray().Select(entry => $"{entry!["v"]}/{entry["u"]}"))
            File.Copy(Path.Combine(Cdn, file), Prepared(Path.Combine(cdn, file)), overwrite: true);

        list["v"] = $"{version}";
        var target = Prepared(Path.Combine(cdn, $"{version}", FileList));
        File.WriteAllText(target + ".new", list.ToJsonString());
        // The list appears under its real name only once complete and after its files. Move throws
        // if that version already has one.
        File.Move(target + ".new", target);
    }

    private static string Prepared(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    private JsonNode ReadList() => JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, FileList)))!;

    private async Task<TestPack> Build(IEnumerable<string> overlays)
    {
        string[] sources = ["content", "tests/journeys/content", .. overlays.Select(name => $"tests/journeys/overlays/{name}")];
        if (sources.FirstOrDefault(source => !Directory.Exists(Repository.PathOf(source))) is { } missing)
            throw new JourneyFailure($"There is no folder {missing}.");

        var command = SiblingProgram.Command(
            "Purrlieu.Content", [.. sources.SelectMany(source => new[] { "--source", source }), "--out", Folder, "--cdn", Cdn]);
        command.WorkingDirectory = Repository.PathOf(".");
        using var build = Process.Start(command)!;
        // Both streams are drained together, since a full pipe would block the build.
        var output = await Task.WhenAll(build.StandardError.ReadToEndAsync(), build.StandardOutput.ReadToEndAsync());
        await build.WaitForExitAsync();
        return build.ExitCode == 0 ? this : throw new JourneyFailure(string.Concat(output));
    }
}
