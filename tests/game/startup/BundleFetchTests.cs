/*
 * Follows one text bundle from the app folder or a web server to a loaded asset, and checks the
 * recovery from damaged files, stopped routines, bad downloads and failed writes. The constructor
 * builds the bundle and keeps its MD5 and its zipped form. Ask loads the manifest, requests the
 * asset and returns the bundle's record; AwaitHello runs the game until the asset has arrived and
 * compares its text. Tests spoil or repair files and server answers around these two calls,
 * without asking a second time after a failure.
 */
using System.Security.Cryptography;
using Purrlieu.Engine.Tests;

namespace Purrlieu.Game.Tests;

public class BundleFetchTests : ContentTest
{
    private const string BundleName = "bundles/text.bundle";

    private readonly string md5;
    private readonly byte[] zip;
    /// <summary>
    /// Set by the callback that Ask passes, and null until the load succeeds, so the tests use it
    /// as the sign of arrival.
    /// </summary>
    private EngineObject? loaded;

    public BundleFetchTests()
    {
        Write("Text/a.txt", "hello");
        Build();
        // The MD5 is that of the unpacked bundle, while the content server's folder of that name
        // holds the zipped one. A download must therefore be unpacked before it is compared.
        md5 = Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(FileUtils.getAppFilePath(BundleName))));
        zip = File.ReadAllBytes($"{CdnFolder}/{md5}/{BundleName}");
        GameStart.Instance = new SceneObject("Entry").Add<QuietEntry>();
    }

    private static AssetManager Manager => TestAssets.Manager;

    private static string Saved => FileUtils.getSaveFilePath() + BundleName;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_packaged_bundle_is_copied_on_demand_and_closed_with_its_last_holder(bool zipped)
    {
        if (zipped)
            File.WriteAllBytes(FileUtils.getAppFilePath(BundleName), zip);
        var bundle = Ask();
        AwaitHello();

        // This direct read makes a second holder of the same asset, so the first release leaves
        // the bundle open and only the second closes it. The state stays READY, as the file itself
        // is still in place.
        Assert.Same(loaded, Manager.getResourceDirectly("Text/a.txt"));
        Manager.release(loaded);
        Assert.NotNull(bundle.Bundle);
        Manager.release(loaded);
        Assert.Equal((null, ResStatu.READY), (bundle.Bundle, bundle.Statu));
    }

    [Fact]
    public void A_damaged_saved_bundle_is_fetched_again()
    {
        // The intact bundle in the app folder is still there to replace this damaged copy.
        FileUtils.saveFile(Saved, "rubbish");
        Ask();
        AwaitHello();
        ExpectError("text.bundle cannot be opened");
    }

    [Fact]
    public void A_damaged_packaged_bundle_is_an_error_and_then_downloaded()
    {
        File.WriteAllText(FileUtils.getAppFilePath(BundleName), "rubbish");
        Ask();
        // With the packaged file damaged and no server set, the load ends in a web error but stays
        // wanted: once the server and the listed version are set below, it completes without
        // another Ask.
        TestWebServer.RunUntil(() => Manager.getLoadStatu() == BundleInfo.ERRNO_WEB_ERROR);
        ExpectError("text.bundle cannot be opened");

        using var cdn = new TestWebServer(_ => new(zip));
        AppConfig.IS_NEED_UPDATE = true;
        GameStart.setCDNUrl(cdn.Address);
        VersionManagerV2.Instance.RemoteVersionDetail!.fileInfoDict[BundleName] = new VersionFile { version = md5 };
        AwaitHello();
    }

    [Fact]
    public void A_fetch_that_a_restart_stopped_starts_again()
    {
        var bundle = Ask();
        Frames();
        Assert.Equal(ResStatu.INNER_LOADING, bundle.Statu);
        // Stops the routine while the state still says INNER_LOADING. AwaitHello passes only if
        // the fetch is begun again in spite of that state.
        GameStart.Instance.StopAllRoutines();
        AwaitHello();
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut")]
    [InlineData("other")]
    [InlineData("other zipped")]
    public void A_bad_download_leaves_no_file_and_is_tried_again(string fault)
    {
        // An absent file; an archive without its last 30 bytes, and so without the end record a
        // zip is read from; bytes that are no archive; and a file of the content server whose
        // content has another MD5.
        var reply = fault switch
        {
            "missing" => new TestWebServer.Answer("", 404),
            "cut" => new(zip[..^30]),
            "other" => new("not the listed bytes"),
            _ => new(File.ReadAllBytes(Directory.GetFiles(CdnFolder, "bundle.json", SearchOption.AllDirectories)[0])),
        };
        using var cdn = new TestWebServer(_ => reply);
        AppConfig.IS_NEED_UPDATE = true;
        GameStart.setCDNUrl(cdn.Address);
        // The MD5 is listed in upper case: the address must use it as listed, while the comparison
        // with the file must ignore case. The size is what the load detail reports as the total.
        VersionManagerV2.Instance.RemoteVersionDetail!.fileInfoDict[BundleName] = new VersionFile { version = md5.ToUpper(), size = 700 };

        Ask();
        Frames();
        Manager.getWebLoadDetail(out _, out var total);
        Assert.Equal(700u, total);
        TestWebServer.RunUntil(() => Manager.getLoadStatu() == BundleInfo.ERRNO_WEB_ERROR);
        Assert.False(File.Exists(Saved));

        // The server's lambda captured the variable, not its value, so this changes what the
        // running server answers.
        reply = new(zip);
        AwaitHello();
        // Two requests in all: the bad one and the one that succeeded.
        Assert.Equal(Enumerable.Repeat($"/{md5.ToUpper()}/{BundleName}", 2), cdn.Requests.Select(request => request.Path));
        ExpectError("Error:Bundle Load" + cdn.Address);
    }

    [Fact]
    public void A_bundle_that_is_as_listed_but_does_not_open_is_fetched_a_few_times_and_then_given_up()
    {
        // The list below gives the MD5 of these very bytes, so the download passes its check and
        // only the opening fails.
        var rubbish = "rubbish"u8.ToArray();
        var archive = new MemoryStream();
        using (var writer = new System.IO.Compression.ZipArchive(archive, System.IO.Compression.ZipArchiveMode.Create))
        {
            using var entry = writer.CreateEntry("text.bundle").Open();
            entry.Write(rubbish);
        }

        using var cdn = new TestWebServer(_ => new(archive.ToArray()));
        AppConfig.IS_NEED_UPDATE = true;
        GameStart.setCDNUrl(cdn.Address);
        VersionManagerV2.Instance.RemoteVersionDetail!.fileInfoDict[BundleName] =
            new VersionFile { version = Convert.ToHexStringLower(MD5.HashData(rubbish)) };
        Ask();

        // Passes two minutes of game time in steps of a second. Waiting for running transfers
        // after each step keeps the game clock from outrunning the real network, so the three
        // requests counted below are due to a limit and not to slowness.
        for (var minute = 0; minute < 2; minute++)
        {
            for (var second = 0; second < 60; second++)
            {
                Seconds(1);
                TestWebServer.RunUntil(() => WebRequest.Running == 0);
            }
        }

        Assert.Equal(3, cdn.Requests.Count);
        Assert.Equal(BundleInfo.ERRNO_WEB_ERROR, Manager.getLoadStatu());
        Assert.Null(loaded);
        ExpectError("cannot be opened however often it is fetched");
        ExpectError("text.bundle cannot be opened");
    }

    [Fact]
    public void Bytes_that_could_not_be_stored_are_stored_later_without_another_fetch()
    {
        File.WriteAllBytes(FileUtils.getAppFilePath(BundleName), zip);
        // A folder at the path of the saved file makes the write fail.
        Directory.CreateDirectory(Saved);
        Ask();
        TestWebServer.RunUntil(() => Manager.getLoadStatu() == BundleInfo.ERRNO_WRITE_ERROR);

        Directory.Delete(Saved);
        // With the packaged file gone too, the bytes can come only from what was kept in memory.
        File.Delete(FileUtils.getAppFilePath(BundleName));
        AwaitHello();
        ExpectError("Error:Bundle Load Write Error:");
    }

    private BundleInfo Ask()
    {
        // The manifest has to be read first, since it tells which bundle holds the asset.
        ResourceManager.Instance.initManifestOfResourceJson(File.ReadAllText(ResourceManager.Instance.getResourceLoadUrl("bundle.json")));
        Manager.getResource("Text/a.txt", asset => loaded = asset);
        List<BundleInfo> bundles = [];
        ResourceManager.Instance.getBundleByResName("Text/a.txt", bundles);
        // Throws unless the asset needs exactly one bundle.
        return bundles.Single();
    }

    private void AwaitHello()
    {
        TestWebServer.RunUntil(() => loaded != null);
        Assert.Equal("hello", ((TextAsset)loaded!).Text);
    }

    /// <summary>Hosts routines without starting the game.</summary>
    private sealed class QuietEntry : GameStart
    {
        public QuietEntry() => Enabled = false;

        protected override void _Awake()
        {
        }
    }
}
