/*
 * Checks the update by one package that holds the whole content: resuming it, failing to get it,
 * finding it damaged and unpacking it in steps. The constructor publishes version 10 with a file
 * the app lacks, "deep/c", offers the package and turns the package download on. Tests plant a
 * partial or damaged package in the temporary folder before updating.
 */
namespace Purrlieu.Game.Tests;

public class PartPackageTests : UpdateTest
{
    private const string Address = "/10_part.zip";
    private const int AlreadyThere = 20;

    private readonly byte[] package;

    public PartPackageTests()
    {
        (string, string)[] files = [("a", "old"), ("b", "old"), ("deep/c", "the rest")];
        Publish(10, files);
        package = Zip([.. files, ("files.json", ListOf(10, files))]);
        Answers[Address] = new(package);
        ConfigFileParser.Instance.addValue("SETTING", AppConfig.CONFIG_OF_NEED_PART_DOWNLOAD, "1");
    }

    private static string Temporary => FileUtils.getSaveFilePath() + "Tmp/10_part.tmp";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resumed_package_is_whole_whether_or_not_the_server_heeds_the_range(bool heeds)
    {
        FileUtils.saveFile(Temporary, package[..AlreadyThere]);
        FileUtils.saveFile(FileUtils.getSaveFilePath() + "Tmp/09_part.tmp", "stale");
        // Without this the server sends the whole package again, and the 20 bytes already there
        // must be replaced, not added to.
        if (heeds)
            Partial = new(package[AlreadyThere..], 206);
        Update();
        // The second run must find nothing left to do: below, the package has been fetched once
        // and "deep/c" never on its own.
        Update();

        var download = Assert.Single(Server.Requests, request => request is { Method: "GET", Path: Address });
        Assert.Equal($"bytes={AlreadyThere}-{package.Length}", download.Headers["Range"]);
        Assert.Equal(("the rest", 0), (Saved("deep/c"), RequestsFor("/c")));
        // The finished package and the stale one of version 09 must both be gone.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Temporary)!));
    }

    [Fact]
    public void A_failed_request_ends_in_a_network_error()
    {
        Answers.Remove(Address);
        UpdateFails(VersionError.NETWORK_ERROR, Address);
    }

    [Fact]
    public void A_damaged_package_is_dropped_and_fetched_anew()
    {
        byte[] damaged = [.. package];
        // Changes one byte of a file's content, which can be found because Zip stores without
        // compressing. The length stays the same, so only a check of the content can notice.
        damaged[package.AsSpan().IndexOf("the rest"u8)]++;
        FileUtils.saveFile(Temporary, damaged);

        UpdateFails(VersionError.SDCARD_FULL, "is damaged");
        Assert.Null(Saved("deep/c"));
        Update();
        Assert.Equal("the rest", Saved("deep/c"));
    }

    [Fact]
    public void A_large_file_is_unpacked_over_several_steps()
    {
        FileUtils.saveFile(Temporary, Zip(("large", new string('x', 12 << 20))));
        var zip = new ZipHelper();

        Assert.True(zip.init(FileUtils.getSaveFilePath(), Temporary));
        // Each call unpacks a part and returns true when all is done; 12 MB take three.
        Assert.Equal((false, false, true), (zip.DecompressLoop(), zip.DecompressLoop(), zip.DecompressLoop()));
        Assert.Equal(12 << 20, Saved("large")!.Length);
    }
}
