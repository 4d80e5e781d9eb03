using System.Buffers.Binary;
using Purrlieu.Desktop;

namespace Purrlieu.Journeys;

/// <summary>A sandbox database damaged on disk: the sandbox says in one line which file it is and what to do.</summary>
public class HostileStorageTests
{
    private const int PageSize = 4096;
    private const string Password = "0123456789abcdef0123456789abcdef";
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Theory]
    [InlineData("cut to half")]
    [InlineData("one page overwritten")]
    public Task A_damaged_database_ends_the_start_in_one_clear_line(string damage) => Journey.Direct(Start.Fresh, async stage =>
    {
        await FillAndRestart(stage);

        var failure = await Assert.ThrowsAsync<StartFailure>(() => stage.RestartSandbox(folder =>
        {
            var path = Path.Combine(folder, "sandbox.db");
            using var file = new FileStream(path, FileMode.Open);
            if (damage == "cut to half")
            {
                file.SetLength(file.Length / 2);
                return;
            }

            // A page that the log holds a newer copy of is no longer read from the file, and the start writes that copy over it.
            var logged = PagesInLog(path + "-wal");
            var page = file.Length / PageSize / 2 + 1;
            while (logged.Contains(page))
                page++;
            file.Position = (page - 1) * PageSize;
            file.Write(Enumerable.Repeat((byte)0xA5, PageSize).ToArray());
        }));

        AssertTells(stage, failure.Message);
    });

    // Found while it runs, the damage ends the sandbox with the same line, where a registration had failed with a 500.
    [Fact]
    public Task A_page_damaged_while_the_sandbox_runs_ends_it_in_the_same_line() => Journey.Direct(Start.Fresh, async stage =>
    {
        await FillAndRestart(stage);
        var path = Path.Combine(stage.Folder, "sandbox", "sandbox.db");
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            for (var page = 1L; page < file.Length / PageSize; page++)
            {
                file.Position = page * PageSize;
                file.Write(Enumerable.Repeat((byte)0xA5, PageSize).ToArray());
            }
        }

        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["account"] = "newcomer", ["password"] = Password });
        var answer = await Record.ExceptionAsync(() => Http.PostAsync($"{stage.Sandbox.Address}/account/regist/regist", form));
        Assert.IsType<HttpRequestException>(answer);
        AssertTells(stage, stage.SandboxLog.Last());
    });

    /// <summary>Gives the database some pages, and starts the sandbox again, which writes them into its file.</summary>
    private static async Task FillAndRestart(Stage stage)
    {
        for (var n = 0; n < 200; n++)
            stage.Sandbox.ProvideAccount($"tomcat{n}", LoginSteps.Password, withRole: true);
        await stage.RestartSandbox();
    }

    /// <summary>The numbers of the pages that the write-ahead log left by a killed sandbox holds, counting from 1.</summary>
    private static HashSet<long> PagesInLog(string path)
    {
        const int HeaderSize = 32, FrameHeaderSize = 24;
        var log = File.Exists(path) ? File.ReadAllBytes(path) : [];
        HashSet<long> pages = [];
        for (var frame = HeaderSize; frame + FrameHeaderSize + PageSize <= log.Length; frame += FrameHeaderSize + PageSize)
            pages.Add(BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(frame)));
        return pages;
    }

    private static void AssertTells(Stage stage, string line)
    {
        Assert.Contains(Path.Combine(stage.Folder, "sandbox", "sandbox.db"), line);
        Assert.Contains("Move it away or delete it", line);
        Assert.DoesNotContain("\n", line);
    }
}
