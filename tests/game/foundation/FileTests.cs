/*
 * Checks path containment, saving, deleting and zip handling on real files below the save folder.
 * The folder string ends in a separator, so paths are made by plain concatenation. Zip builds
 * small archives in memory, and the unpacking tests pass buffers of a few bytes so that the
 * copying has to loop.
 */
using System.IO.Compression;

namespace Purrlieu.Game.Tests;

public class FileTests : GameTest
{
    private readonly string folder;

    public FileTests() => folder = FileUtils.getSaveFilePath();

    /// <summary>
    /// Backslashes count as separators here, and a path may climb as long as it ends up below the
    /// folder. The empty path, which names the folder itself, does not count as inside.
    /// </summary>
    [Theory]
    [InlineData("a/b.txt", true)]
    [InlineData(@"a\..\b.txt", true)]
    [InlineData("../Data2/b.txt", false)]
    [InlineData(@"a\..\..\b.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void Paths_that_leave_a_folder_are_recognised(string path, bool inside) =>
        Assert.Equal(inside, FileUtils.IsInside(folder, path));

    [Fact]
    public void Saving_makes_the_folders_and_replaces_the_old_content()
    {
        Assert.True(FileUtils.saveFile(folder + @"a\b\c.txt", "a long text"));
        Assert.True(FileUtils.saveFile(folder + "a/b/c.txt", "é"));
        // The two bytes are the UTF-8 form of the letter: no byte order mark, and nothing left
        // over from the longer text.
        Assert.Equal([0xC3, 0xA9], File.ReadAllBytes(folder + "a/b/c.txt"));

        FileUtils.deleteDirectory(folder + "a");
        // Deleting a folder that is already gone must not throw.
        FileUtils.deleteDirectory(folder + "a");
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void Of_a_zipped_payload_the_first_entry_is_stored_and_a_cut_one_fails()
    {
        var zip = Zip("first", "second");
        Assert.True(FileUtils.DecompressAndSave(zip, folder + "x/kept", new byte[2]));
        Assert.Equal("first", File.ReadAllText(folder + "x/kept"));

        // Twenty bytes are fewer than a zip entry's fixed header, so nothing can be read. The
        // failure is logged and must leave no file, which the count of one confirms.
        Assert.False(FileUtils.DecompressAndSave(zip[..20], folder + "x/cut", new byte[2]));
        ExpectError("[EXCEPT]");
        Assert.Single(Directory.GetFiles(folder + "x"));
    }

    [Fact]
    public void Unpacking_leaves_out_entries_that_climb_out()
    {
        // "../out2/evil" lands in a sibling whose path starts with the same characters as "out",
        // so comparing prefixes without the separator would let it through.
        var zip = Zip("../evil", @"..\evil", "../out2/evil", "fine/file");
        UtilsGame.DecompressToDirectory(new MemoryStream(zip), folder + "out", new byte[8]);

        Assert.EndsWith("file", Assert.Single(Directory.GetFiles(folder, "*", SearchOption.AllDirectories)));
    }

    [Fact]
    public void A_packed_folder_unpacks_with_its_empty_folders()
    {
        FileUtils.saveFile(folder + "in/deep/file", "content");
        Directory.CreateDirectory(folder + "in/empty");

        UtilsGame.CompressDirectory(folder + "in", folder + "packed.zip", 9);
        // The target comes first and the archive second, the reverse of the order in
        // CompressDirectory.
        UtilsGame.DecompressToDirectory(folder + "out", folder + "packed.zip", new byte[3]);

        Assert.Equal("content", File.ReadAllText(folder + "out/deep/file"));
        Assert.True(Directory.Exists(folder + "out/empty"));
    }

    private static byte[] Zip(params string[] names)
    {
        var bytes = new MemoryStream();
        // The archive writes its directory of entries when disposed, so this block must close
        // before the bytes are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                // Each entry holds its own name, so the content tells which entry was unpacked.
                writer.Write(name);
            }
        }

        return bytes.ToArray();
    }
}
