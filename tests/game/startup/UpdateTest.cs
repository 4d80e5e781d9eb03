/*
 * Sets up the app folder, a web server and a launcher object for the update tests, and gives them
 * the steps they share. Publish decides what the server offers, Update runs the version screen
 * until the wanted state, and Saved and RequestsFor show what reached the disk and what was asked
 * for. Tests normally publish or change answers first and update afterwards, since the server
 * looks each answer up when a request comes.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Purrlieu.Engine.Tests;
using Answer = Purrlieu.Engine.Tests.TestWebServer.Answer;

namespace Purrlieu.Game.Tests;

/// <summary>An app of version 1 that comes with "a" and "b" as content 10, and a server whose answers the test decides.</summary>
public abstract class UpdateTest : GameTest
{
    private readonly SceneObject host;

    protected UpdateTest()
    {
        // A request with a range gets the partial answer if one is set. Otherwise the path without
        // its query is looked up, and an unknown path gives 404.
        Server = new TestWebServer(request =>
            (request.Headers.ContainsKey("Range") ? Partial : null)
            ?? Answers.GetValueOrDefault(request.Path.Split('?')[0]) ?? new("", 404));
        host = new SceneObject("Launcher");
        GameLauncher.Instance = host.Add(new GameLauncher { Enabled = false });
        GameLauncher.cdnUrl = Server.Address;
        host.Add<WWWLoader>();
        AppConfig.IS_NEED_UPDATE = true;
        ConfigFileParser.Instance.addValue("SETTING", AppConfig.CONFIG_OF_COMPARE_VERSION_URL, Server.Address + "/version");

        (string, string)[] content = [("a", "old"), ("b", "old")];
        foreach (var (path, text) in content.Append(("version.txt", "1\n")).Append(("files.json", ListOf(10, content))))
            File.WriteAllText(FileUtils.getAppFilePath(path), text);
        // The server begins with the same content as the app, so nothing is newer until a test
        // publishes it.
        Publish(10, content);
    }

    protected static VersionManagerV2 Manager => VersionManagerV2.Instance;

    protected TestWebServer Server { get; }

    protected Dictionary<string, Answer> Answers { get; } = [];

    /// <summary>The answer to a request with a range; without one the range is ignored.</summary>
    protected Answer? Partial { get; set; }

    public override void Dispose()
    {
        // The server stops before the base class clears up what its requests may still use.
        Server.Dispose();
        base.Dispose();
    }

    protected static string? Saved(string path) =>
        File.Exists(FileUtils.getSaveFilePath() + path) ? File.ReadAllText(FileUtils.getSaveFilePath() + path) : null;

    /// <summary>
    /// The hex is in upper case. List and addresses both take it from here, so they agree.
    /// </summary>
    protected static string Md5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The size is a count of characters, which equals the bytes only for plain ASCII text. The
    /// archive size is a fixed 100, whatever the real archive measures.
    /// </summary>
    protected static string ListOf(int version, params (string Path, string Text)[] files) => JsonSerializer.Serialize(
        new { v = version, data = files.Select(file => new { u = file.Path, v = Md5(file.Text), s = file.Text.Length, z = 100 }) });

    /// <summary>
    /// Entries are stored uncompressed, so that their text can be found in the bytes and their size
    /// is kept.
    /// </summary>
    protected static byte[] Zip(params (string Path, string Text)[] files)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (path, text) in files)
            {
                using var writer = new StreamWriter(archive.CreateEntry(path, CompressionLevel.NoCompression).Open());
                writer.Write(text);
            }
        }

        // Read only after the archive is disposed, because that writes the zip's directory;
        // ToArray still works on the closed stream.
        return bytes.ToArray();
    }

    protected void Publish(int version, params (string Path, string Text)[] files)
    {
        Answers["/version"] = new($"big=1;small={version}");
        Answers[$"/{version}/files.json"] = new(ListOf(version, files));
        // Each file is offered as an archive of its own, under a folder named by the MD5 of its
        // unpacked text. Answers of earlier versions stay available.
        foreach (var file in files)
            Answers[$"/{Md5(file.Text)}/{file.Path}"] = new(Zip(file));
    }

    /// <summary>Runs an update as at a start of the app, or as at a restart within it, until it reaches a state.</summary>
    protected void Update(VersionState until = VersionState.UPDATE_FINISH, bool withinGame = false)
    {
        // The previous screen goes first, so that two do not drive the same manager. A restart
        // within the game keeps that manager; a start of the app drops it.
        host.Get<VersionUpBehaviour>()?.DestroyNow();
        if (!withinGame)
            VersionManagerV2.ForceDestroy();
        var screen = host.Add<VersionUpBehaviour>();
        // An error also ends the wait, so an unexpected failure shows at once in the assertion
        // below.
        TestWebServer.RunUntil(() => screen.state == until || screen.state == VersionState.ERROR);
        Assert.Equal(until, Manager.State);
    }

    protected void UpdateFails(VersionError error, string? logged = null)
    {
        Update(VersionState.ERROR);
        Assert.Equal(error, Manager.Error);
        if (logged != null)
            ExpectError(logged);
    }

    /// <summary>Answers file "a" with an archive that unpacks to a megabyte of zeros, and sees the update stop it.</summary>
    protected void UnpackingIsStopped(string md5, string logged)
    {
        var bomb = new MemoryStream();
        using (var archive = new ZipArchive(bomb, ZipArchiveMode.Create))
        {
            using var entry = archive.CreateEntry("a", CompressionLevel.SmallestSize).Open();
            // Zeros shrink to a small archive, so the limit on the download cannot catch it and
            // the one on unpacking must.
            entry.Write(new byte[1 << 20]);
        }

        Answers[$"/{md5}/a"] = new(bomb.ToArray());
        List<string> lines = [];
        void Note(LogEntry entry) => lines.Add(entry.Text);
        // Listens only during this update, to find a line that names the reason besides the error
        // expected below.
        Log.Written += Note;
        UpdateFails(VersionError.SDCARD_FULL, "unzip error:a");
        Log.Written -= Note;

        Assert.Contains(lines, line => line.Contains(logged));
        Assert.Empty(Directory.GetFiles(FileUtils.getSaveFilePath(), "*.dtmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Matches the end of the path without its query, so "/a" counts that file under whatever MD5
    /// it was asked for.
    /// </summary>
    protected int RequestsFor(string pathEnd) => Server.Requests.Count(request => request.Path.Split('?')[0].EndsWith(pathEnd));
}
