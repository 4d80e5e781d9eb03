/*
 * Plays start-up on a stage with a newly published note, and checks which content is asked for,
 * which files are saved and whether the note can be read. WithNewNote publishes the note before
 * its script, and ReadNewNote ends a run by reaching the login state and reading it. Runs on one
 * stage share their saved files, so a later run picks up what an earlier one left. The other
 * journeys publish for themselves, because the moment of publishing or the answer to a dialog
 * matters there.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Purrlieu.Journeys;

public class UpdateJourneys
{
    /// <summary>
    /// Relative path that serves twice: as the end of the download's address and as the place below
    /// the save folder.
    /// </summary>
    private const string NotesBundle = "bundles/notes.bundle";

    private static string SavedNotes => FileUtils.getSaveFilePath() + NotesBundle;

    [Fact]
    public Task A_changed_file_is_downloaded_with_its_counter_and_used() => WithNewNote(async stage =>
    {
        await stage.Play(game =>
        {
            game.WaitForText("Downloading: 0.00 of 0.00 MB");
            game.Screenshot("startup-download");
            ReadNewNote(game);
        });
        // The second run must find the bundle already saved. The check below covers both runs, so
        // another download here would make two requests and fail.
        await stage.Play(ReadNewNote);

        Assert.EndsWith(NotesBundle, Assert.Single(stage.Sandbox.Downloads()));
    });

    [Fact]
    public Task A_channel_that_asks_first_downloads_nothing_until_the_player_agrees() =>
        Journey.Direct(Start.Fresh, async stage =>
        {
            await stage.Publish("extra-note");
            await stage.Play(game =>
            {
                game.WaitForUpdate(VersionState.GET_REMOTE_VERSION);
                GameLauncher.platformName = "Corbelle";
                // Refusing the download leads to the question of leaving, and refusing that leads
                // back to the first question, which is answered with OK further down.
                game.AnswerLauncher("something new to download", "BtnCancel");
                game.AnswerLauncher("Leave Purrlieu", "BtnCancel");
                game.WaitForText("0.00MB");
                game.Screenshot("startup-ask");
                // Requests for file lists are not counted by Downloads, so the update may already
                // have compared versions here.
                Assert.Empty(game.Sandbox.Downloads());

                game.AnswerLauncher("something new to download");
                ReadNewNote(game);
            });
        });

    [Fact]
    public Task Corrupt_cut_and_climbing_downloads_are_refused_until_a_sound_one_comes() => WithNewNote(stage => stage.Play(game =>
    {
        // Spoils the content when the download step is reached, then presses OK on the error,
        // which brings the update back to that step for the next call. Restoring comes before the
        // next round, so each call meets only its own kind of damage.
        void Refused(Action<string> spoil, string message)
        {
            game.WaitForUpdate(VersionState.DOWNLOAD_NECESSARY);
            spoil("/cdn");
            game.AnswerLauncher(message);
            game.Sandbox.Restore("/cdn");
            // The pattern matches the bundle and its ".zip" alike, so a refused download may leave
            // neither behind. GetFiles throws if the folder itself is missing.
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(SavedNotes)!, "notes*"));
        }

        game.ExpectError("unzip error:" + NotesBundle);
        Refused(game.Sandbox.Corrupt, "could not be saved");
        Refused(game.Sandbox.Cut, "can't reach the town");
        Refused(target => game.Sandbox.Answer(target, ArchiveOf("../escaped.txt")), "could not be saved");

        Assert.False(File.Exists(FileUtils.getSDCardPath() + "escaped.txt"));
        ReadNewNote(game);
    }));

    [Fact]
    public Task Killed_at_any_point_the_update_is_completed_by_the_next_start() => WithNewNote(async stage =>
    {
        // State and file are tested in the same look, which pins the kill to one moment within a
        // step.
        Task KillWhen(VersionState state, string file, bool exists) => stage.Play(game =>
        {
            game.WaitFor(() => VersionManagerV2.Instance.State == state && File.Exists(FileUtils.getSaveFilePath() + file) == exists);
            game.Kill();
        });

        // The kill points run from early to late because files outlive a run: once the bundle is
        // saved, waiting for it to be absent could hang.
        await KillWhen(VersionState.RELEASE_INTERNAL_RES_LOOP, "bundle.json", exists: true);
        await KillWhen(VersionState.DOWNLOAD_NECESSARY_LOOP, NotesBundle, exists: false);
        await KillWhen(VersionState.DOWNLOAD_NECESSARY_LOOP, NotesBundle + ".zip", exists: true);
        await KillWhen(VersionState.DOWNLOAD_NECESSARY_LOOP, NotesBundle, exists: true);
        await stage.Play(ReadNewNote);
    });

    [Fact]
    public Task A_restart_fetches_what_was_published_meanwhile() => Journey.Direct(Start.Fresh, async stage =>
    {
        // Not awaited yet, since this game has to stay at its signal while the publisher runs
        // beside it. The order is "started", publish, "published", restart; awaiting the task at
        // the end brings out its failed checks.
        var playing = stage.Play(game =>
        {
            game.WaitForLoginRoad();
            game.Signal("started");
            game.WaitForSignal("published");

            // Kept to prove that the restart builds a new manager instead of going on with the old
            // one.
            var before = Global.eventcenterMgr;
            GameStart.restartGame(beKickout: false, isAutoLogin: false);
            ReadNewNote(game);
            Assert.NotSame(before, Global.eventcenterMgr);
            Assert.Single(Scenes.Roots, root => root.Name == "UIRoot");
        });
        await stage.Play("publisher", game => game.WaitForSignal("started"), Start.Empty);
        await stage.Publish("extra-note");
        await stage.Play("publisher", game => game.Signal("published"), Start.Empty);
        await playing;
    });

    /// <summary>
    /// The compiler fills in the calling test's name, which is handed on so that each journey runs
    /// under its own name and not this helper's.
    /// </summary>
    private static Task WithNewNote(Func<Stage, Task> script, [CallerMemberName] string name = "") =>
        Journey.Direct(Start.Fresh, async stage =>
        {
            await stage.Publish("extra-note");
            await script(stage);
        }, name);

    private static void ReadNewNote(Game game)
    {
        game.WaitForLoginRoad();
        Assert.StartsWith("Fresh fish", ((TextAsset)Global.assetMgr.getResourceDirectly("Notes/fish.txt")!).Text);
    }

    private static byte[] ArchiveOf(string entry)
    {
        var bytes = new MemoryStream();
        // The zip's directory is written only when the archive is disposed, so the block must end
        // before the bytes are taken. ToArray still works on the stream that this closes.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            archive.CreateEntry(entry);
        return bytes.ToArray();
    }
}
