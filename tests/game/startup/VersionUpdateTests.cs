/*
 * Runs the start-up update against canned server answers and checks the saved files, the state or
 * error reached and the number of requests. A test sets the answers first, with Publish for a
 * version and its list of files or Answers for a raw reply, and then drives the update with Update
 * or UpdateFails. Publish gives the whole list, so a file left out of the call counts as dropped.
 * Some tests update twice on the same saved files.
 */
using Purrlieu.Engine.Tests;

namespace Purrlieu.Game.Tests;

public class VersionUpdateTests : UpdateTest
{
    [Fact]
    public void Changed_files_are_fetched_dropped_ones_deleted_and_new_ones_left_for_the_game()
    {
        // This list changes a, drops b and adds c. The update acts on a and b, while c stays null
        // until updateRemainFiles fetches it.
        Publish(11, ("a", "new"), ("c", "new"));
        Update();
        Assert.Equal(("new", null, null, "1(11)"), (Saved("a"), Saved("b"), Saved("c"), Manager.GetCurLocalVersion()));

        bool? result = null;
        Assert.True(Manager.checkRemainFilesSize(out var size, out var space));
        Assert.Equal((100ul, 3ul), (size, space));
        Assert.True(Manager.updateRemainFiles(null, succeeded => result = succeeded));
        TestWebServer.RunUntil(() =>
        {
            Manager.updateRemainFilesLoop();
            return result != null;
        });
        Assert.Equal((true, "new", VersionState.UPDATE_FINISH), (result, Saved("c"), Manager.State));

        // The remaining files are complete by now, so the new d arrives during the update itself.
        // The single request for a covers both updates: its text is the same in version 12, so it
        // is not fetched again.
        Publish(12, ("a", "new"), ("c", "new"), ("d", "new"));
        Update();
        Assert.Equal(("new", 1), (Saved("d"), RequestsFor("/a")));
    }

    /// <summary>
    /// With big=0 even small=11 brings no update, so big outweighs small.
    /// </summary>
    [Theory]
    [InlineData("big=2;small=10", VersionState.BIG_VERSION_UPDATE)]
    [InlineData("big=0;small=11", VersionState.WAIT_SERVER_UPDATE)]
    [InlineData("big=1;small=09", VersionState.WAIT_SERVER_UPDATE)]
    public void Another_version_on_the_server_holds_the_start(string answer, VersionState state)
    {
        Answers["/version"] = new(answer);
        Update(state);
    }

    [Theory]
    [InlineData("market://details?id=x", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("calc.exe", false)]
    public void Only_a_web_or_store_address_is_opened(string address, bool opens)
    {
        var opened = false;
        App.AddressOpened += _ => opened = true;
        Answers["/version"] = new($"big=2;small=10;url={address}");
        Update(VersionState.BIG_VERSION_UPDATE);
        Manager.downloadNewPacket();

        Assert.Equal(opens, opened);
        if (!opens)
            ExpectError(address);
    }

    /// <summary>
    /// Both texts are valid JSON. The first holds no list, and in the second the entry for b lacks
    /// v and s, which must also stop the good entry for a from being used.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"v":11,"data":[{"u":"a","v":"x","s":1},{"u":"b"}]}""")]
    public void A_broken_server_list_deletes_nothing_and_is_asked_for_again(string broken)
    {
        Answers["/version"] = new("big=1;small=11");
        Answers["/11/files.json"] = new(broken);
        Update(VersionState.GET_REMOTE_VERSION_DETAIL);
        TestWebServer.RunUntil(() => RequestsFor("/11/files.json") == 2);

        ExpectError("parse remote files.json error:");
        Assert.Equal(("old", "old", null), (Saved("a"), Saved("b"), Saved("remote_files.json")));
    }

    [Theory]
    [InlineData("files.json")]
    [InlineData("remote_files.json")]
    public void A_broken_saved_list_counts_as_absent(string name)
    {
        FileUtils.saveFile(FileUtils.getSaveFilePath() + name, """{"v":10,"da""");
        Update();

        ExpectError(name);
        Assert.Equal("old", Saved("b"));
    }

    [Theory]
    [InlineData("version.txt", null, "version.txt read error!!!")]
    [InlineData("files.json", "[", "files.json is broken")]
    [InlineData("b", null, "b cannot be read")]
    public void A_damaged_package_is_an_error_and_records_nothing(string file, string? text, string logged)
    {
        File.Delete(FileUtils.getAppFilePath(file));
        if (text != null)
            File.WriteAllText(FileUtils.getAppFilePath(file), text);

        UpdateFails(VersionError.INTERNAL_ERROR, logged);
        Assert.Equal((null, null), (Saved("b"), Saved("files.json")));
    }

    [Fact]
    public void A_download_with_another_digest_is_deleted_and_cannot_smuggle_other_files_in()
    {
        Publish(11, ("a", "new"), ("b", "old"));
        // The path carries the digest of "new", but the archive holds a as "evil", which has
        // another digest, plus an entry for b that nobody asked for.
        Answers[$"/{Md5("new")}/a"] = new(Zip(("b", "evil"), ("a", "evil")));

        UpdateFails(VersionError.SDCARD_FULL, "unzip error:a");
        Assert.Equal((null, "old"), (Saved("a"), Saved("b")));
        Assert.DoesNotContain(Md5("new"), Saved("files.json"));
    }

    [Fact]
    public void An_answer_far_larger_than_listed_is_refused_before_it_is_all_read()
    {
        Publish(11, ("a", "new"));
        Answers[$"/{Md5("new")}/a"] = new(new byte[7 << 20]);

        UpdateFails(VersionError.NETWORK_ERROR);
        Assert.Equal(11, RequestsFor("/a"));
        Assert.False(File.Exists(FileUtils.getSaveFilePath() + "a.zip"));
        // The file may be absent or still old; the fallback lets both pass, and other content
        // fails.
        Assert.Equal("old", Saved("a") ?? "old");
    }

    [Fact]
    public void An_archive_that_unpacks_beyond_the_listed_size_is_stopped_there()
    {
        Publish(11, ("a", "new"));

        UnpackingIsStopped(Md5("new"), "unpacks to more than its 3 bytes");
        Assert.Null(Saved("a"));
    }

    [Fact]
    public void A_file_is_tried_eleven_times()
    {
        Publish(11, ("a", "new"));
        // With no answer at its path the file cannot arrive. Eleven requests are the first try and
        // ten more.
        Answers.Remove($"/{Md5("new")}/a");

        UpdateFails(VersionError.NETWORK_ERROR);
        Assert.Equal(11, RequestsFor("/a"));
    }

    /// <summary>
    /// A changed game.dll needs a restart even outside the game, bundle.json only when the update
    /// runs within it.
    /// </summary>
    [Theory]
    [InlineData("bundle.json", false, VersionState.UPDATE_FINISH)]
    [InlineData("bundle.json", true, VersionState.RESTART_APP)]
    [InlineData("game.dll", false, VersionState.RESTART_APP)]
    public void What_the_process_has_loaded_already_needs_a_new_one(string file, bool withinGame, VersionState outcome)
    {
        // With this mark set a new file is fetched during the update, as d is in the first test,
        // instead of being left for the game like c.
        StoredSettings.SetInt("KEY_REMAIN_FILE_DOWNLOAD_COMPLETE", 1);
        Update();
        Publish(11, (file, "new"));
        Update(outcome, withinGame);
    }
}
