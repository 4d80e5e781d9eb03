/*
 * Checks that an update bounds what it downloads and unpacks, even when the file list states a
 * size of 0 or the version or list is itself huge. Each test publishes a normal version 11 and
 * then replaces one answer with an oversized one.
 */
using Purrlieu.Engine.Tests;

namespace Purrlieu.Game.Tests;

public class HostileDownloadTests : UpdateTest
{
    private const int Large = 64 << 20;

    /// <summary>A list that gives the file, and its archive, a size of 0.</summary>
    private void PublishWithoutSizes()
    {
        Publish(11, ("a", ""));
        // Replaces the list just published. The MD5 stays that of the empty text, so the file's
        // address is unchanged.
        Answers["/11/files.json"] = new($$"""{"v":11,"data":[{"u":"a","v":"{{Md5("")}}","s":0,"z":0}]}""");
    }

    [Fact]
    public void A_list_that_gives_a_size_of_0_still_bounds_the_answer()
    {
        PublishWithoutSizes();
        Answers[$"/{Md5("")}/a"] = new(new byte[7 << 20]);

        UpdateFails(VersionError.NETWORK_ERROR);
        // The refused download is repeated before the update gives up, eleven requests in all.
        Assert.Equal(11, RequestsFor("/a"));
        Assert.False(File.Exists(FileUtils.getSaveFilePath() + "a.zip"));
    }

    [Fact]
    public void A_list_that_gives_a_size_of_0_still_bounds_the_unpacking()
    {
        PublishWithoutSizes();
        UnpackingIsStopped(Md5(""), "unpacks to more than its 0 bytes");
    }

    [Theory]
    [InlineData("/version", VersionError.NETWORK_ERROR)]
    [InlineData("/11/files.json", null)]
    public void An_answer_far_larger_than_any_version_or_list_is_refused_as_it_comes(string path, VersionError? error)
    {
        Publish(11, ("a", "new"));
        Answers[path] = new(new byte[Large]);
        // Taken after the 64 MB answer was created, so that array is not counted. Growth of at
        // most 16 MB then shows that the answer was cut off while arriving, not after being
        // stored.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);

        if (error is { } failure)
        {
            UpdateFails(failure);
        }
        else
        {
            // The list is asked for again a while later, and each answer is cut short alike.
            Update(VersionState.GET_REMOTE_VERSION_DETAIL);
            TestWebServer.RunUntil(() => RequestsFor("/11/files.json") == 2);
            ExpectError("download remote files.json error:");
        }

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, Large / 4);
    }
}
