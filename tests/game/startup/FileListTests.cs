/*
 * Checks the reading of the version text and of the JSON file list, including saving, merging and
 * the refusal of bad entries. Lists are parsed from text or from a file in the save folder, and
 * the parser then answers by file name.
 */
namespace Purrlieu.Game.Tests;

public class FileListTests : GameTest
{
    private readonly FileJsonParser list = new();

    [Fact]
    public void A_version_text_is_read_by_position()
    {
        // The address to fall back on when the version text has no third part.
        ConfigFileParser.Instance.addValue("SETTING", "CONFIG_OF_STORE_DOWNLOAD_URL", "market://store");
        var version = new VerionInfo();

        Assert.False(version.parseVersionContent("big=1"));
        // Names are ignored and blanks trimmed. The third part is cut at its first "=" only, so an
        // address may contain one itself.
        Assert.True(version.parseVersionContent("x= 1 ;y=2;"));
        Assert.Equal(("1", "2", "market://store"), (version.bigVersion, version.smallVersion, version.newPacketUrl));
        Assert.True(version.parseVersionContent("x=1;y=2;z=http://a/?b=c"));
        Assert.Equal("http://a/?b=c", version.newPacketUrl);
    }

    [Fact]
    public void A_list_reads_back_as_it_was_saved_and_a_failed_save_keeps_the_old_one()
    {
        var path = FileUtils.getSaveFilePath() + "files.json";
        // "a" appears twice: the count includes both entries, but the later one wins, so the saved
        // list holds one. Numbers may also come as strings, as "s" does here.
        list.parseJson("""{"v":15,"data":[{"u":"a","v":"x","s":1},{"u":"a","v":"y","s":"2","z":3,"p":1}]}""");
        Assert.Equal(2u, list.fileCount);
        Assert.True(list.saveTo(path));

        // A folder in the place of the temporary file makes the save fail before the list itself
        // is touched.
        Directory.CreateDirectory(path + ".tmp");
        Assert.False(new FileJsonParser().saveTo(path));
        ExpectError("files.json.tmp");

        var again = new FileJsonParser();
        Assert.Equivalent(new VersionFile { version = "y", spaceSize = 2, size = 3, priority = true }, again.parseFile(path)["a"]);
        Assert.Equal(("15", 1u), (again.smallVersion, again.fileCount));
    }

    [Theory]
    [InlineData("""{"u":"../a","v":"x","s":1}""")]
    [InlineData("""{"u":"b\\..\\..\\a","v":"x","s":1}""")]
    [InlineData("""{"u":"/etc/a","v":"x","s":1}""")]
    [InlineData("""{"u":"a","v":"x","s":-1}""")]
    [InlineData("""{"u":"a","s":1}""")]
    [InlineData("7")]
    public void A_malformed_or_climbing_entry_is_an_error(string entry) =>
        Assert.Throws<InvalidDataException>(() => list.parseJson($$"""{"v":1,"data":[{{entry}}]}"""));

    [Theory]
    [InlineData(true, "patch")]
    [InlineData(false, "main")]
    public void A_merge_keeps_the_main_version(bool usePatch, string winner)
    {
        var path = FileUtils.getSaveFilePath() + "merged.json";
        FileJsonParser.merge(
            """{"v":1,"data":[{"u":"a","v":"main","s":1}]}""",
            """{"v":2,"data":[{"u":"a","v":"patch","s":1},{"u":"b","v":"patch","s":1}]}""", path, usePatch);

        // "b" is in the patch alone and is added either way, giving two files. The flag decides
        // only who wins "a", and the version stays the main list's "1".
        Assert.Equal((2, "1", winner), (list.parseFile(path).Count, list.smallVersion, list.getValue("a")!.version));
    }
}
