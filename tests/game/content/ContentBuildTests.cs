/*
 * Covers the content build as a whole: what gets rebuilt after an edit, when the version changes,
 * what is published, and how importers, recipes and checks work together. Tests write sources,
 * then call Build for the list of rebuilt assets, or TryBuild where the summary or the errors
 * matter. FileList and Version read files.json anew on each use, so a value needed for comparison
 * has to be stored before the next build. The asset types, importer and recipes at the end serve
 * single tests, which add them to Steps.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Purrlieu.Content;

namespace Purrlieu.Game.Tests;

public class ContentBuildTests : ContentTest
{
    private static JsonNode FileList => JsonNode.Parse(File.ReadAllText(Folders.Packaged + "/files.json"))!;

    private static string Version => $"{FileList["v"]}";

    [Fact]
    public void Only_what_an_edit_touches_is_rebuilt_and_the_version_rises_with_the_bytes()
    {
        // The piece itself yields no asset; it shows only through A, which uses it.
        Write("_pieces/p.yaml", "/old:");
        Write("UI/A.yaml", "use: p");
        Write("UI/B.yaml", "/b:");
        Assert.Equal(["UI/A.prefab", "UI/B.prefab"], Build());
        List<string> versions = [Version];

        Write("UI/B.yaml", "/b: # a remark changes no byte of the pack");
        Assert.Equal(["UI/B.prefab"], Build());
        Assert.Equal(versions[0], Version);

        // A nearer piece that appears is a change too.
        Write("UI/_pieces/p.yaml", "/new:");
        Assert.Equal(["UI/A.prefab"], Build());
        Assert.NotNull(Load<SceneObject>("UI/A.prefab").Find("new"));
        versions.Add(Version);

        // Without the nearer piece, A's inputs are those of the first build again. Nothing counts
        // as rebuilt, yet the pack goes back to the old node and so gets a third version.
        File.Delete(SourceFolder + "/UI/_pieces/p.yaml");
        Assert.Empty(Build());
        Assert.NotNull(Load<SceneObject>("UI/A.prefab").Find("old"));
        versions.Add(Version);

        // Equal only if the versions rise strictly, since a repeat would be dropped and a wrong
        // order sorted. Comparing them as text agrees with their numeric order because all have
        // ten digits, as checked next.
        Assert.Equal(versions.Distinct().Order(StringComparer.Ordinal), versions);
        Assert.All(versions, version => Assert.Matches(@"^\d{10}$", version));
    }

    [Fact]
    public void A_change_that_reaches_no_asset_leaves_the_pack_alone_unless_the_pack_was_touched()
    {
        Write("UI/A.yaml", "/a:");
        Build();
        var list = Folders.Packaged + "/files.json";
        var written = File.GetLastWriteTimeUtc(list);

        // The same bytes at a later time change the inputs, but no result.
        Write("UI/A.yaml", "/a:");
        // The time is set by hand, a minute ahead, so that it surely differs however quickly the
        // second write follows the first.
        File.SetLastWriteTimeUtc(SourceFolder + "/UI/A.yaml", DateTime.UtcNow.AddMinutes(1));
        var report = TryBuild();
        Assert.Equal(("Content is up to date.", 0), (report.Summary, report.Built.Count));
        Assert.Equal(written, File.GetLastWriteTimeUtc(list));

        // The source again gets nothing but a new time, so it is the missing list that makes this
        // build publish instead of reporting that all is up to date.
        File.Delete(list);
        File.SetLastWriteTimeUtc(SourceFolder + "/UI/A.yaml", DateTime.UtcNow.AddMinutes(2));
        Assert.StartsWith("Content version", TryBuild().Summary);
        Assert.True(File.Exists(list));
    }

    [Fact]
    public void An_overlay_replaces_and_adds_files_and_all_is_published_for_the_cdn()
    {
        Write("config.ini", "plain");
        Write("Text/a.txt", "base");
        // The overlay lies outside the source folder and is handed to Build. It replaces a.txt,
        // which exists in both places, and adds b.lua.txt, which only it has.
        FileUtils.saveFile(Folders.Cache + "/over/Text/a.txt", "over");
        FileUtils.saveFile(Folders.Cache + "/over/Logic/b.lua.txt", "more");
        Build(Folders.Cache + "/over");

        Assert.Equal(("over", "more"), (Load<TextAsset>("Text/a.txt").Text, Load<TextAsset>("Logic/b.lua.txt").Text));
        Assert.Equal("plain", File.ReadAllText(Folders.Packaged + "/config.ini"));
        Assert.Equal(FileList.ToJsonString(), File.ReadAllText($"{CdnFolder}/{Version}/files.json"));
        using var part = ZipFile.OpenRead($"{CdnFolder}/{Version}_part.zip");
        // In the list, u is a file's path and v the MD5 of its unpacked bytes in lower-case hex.
        // The zip lies in a folder named after v and holds one entry named u, so the digest is
        // taken from the entry, not from the zip.
        Assert.All(FileList["data"]!.AsArray(), file =>
        {
            using var zip = ZipFile.OpenRead($"{CdnFolder}/{file!["v"]}/{file["u"]}");
            Assert.Equal($"{file["v"]}", Convert.ToHexStringLower(MD5.HashData(zip.GetEntry($"{file["u"]}")!.Open())));
            Assert.NotNull(part.GetEntry($"{file["u"]}"));
        });
    }

    [Fact]
    public void Data_assets_keep_every_kind_of_value()
    {
        Steps.Add(typeof(SampleImporter));
        Write("Data/note.txt", "hi");
        Write("Data/a.sample.yaml", """
            curve: [0, 2, 0]
            gradient: [FF0000, 0000FF]
            area: [1, 2, 3, 4]
            mask: [all, UI]
            prices: {fish: 3}
            parts: [{name: ear, note: note.txt}, [tail]]
            next: b.sample
            """);
        Write("Data/b.sample.yaml", "next: a.sample");
        Build();

        var sample = Load<Sample>("Data/a.sample");
        // The curve's three values are spread evenly over 0 to 1, so 0.25 lies halfway from 0 to 2
        // and gives 1. The middle of red and blue is half of each.
        Assert.Equal((1f, new Color(0.5f, 0, 0.5f)), (sample.Curve.Evaluate(0.25f), sample.Gradient.Evaluate(0.5f)));
        // The mask begins with all layers, and UI after it takes that one away.
        Assert.Equal((new Rect(1, 2, 3, 4), ~Layers.Mask("UI"), 3), (sample.Area, sample.Mask, sample.Prices["fish"]));
        // The second part is written as a bare list, which fills the fields in order: tail becomes
        // the name and the note stays null.
        Assert.Equal([("ear", "hi"), ("tail", null)], sample.Parts.Select(part => (part.Name, part.Note?.Text)));
        // The two samples name each other, so loading has to cope with a circle and come back to
        // the same object.
        Assert.Same(sample, sample.Next!.Next);
    }

    [Fact]
    public void A_job_can_need_others_and_the_engine_and_follows_their_changes()
    {
        Steps.AddRange(typeof(CountingRecipe), typeof(QuotingRecipe));
        Write("Other/x.txt", "");
        // The number travels through three jobs: with repeat 2 the prefab has two nodes, count.txt
        // says "2" and quote.txt "2 live". The second round fails if either recipe is not run
        // again.
        foreach (var nodes in new[] { 1, 2 })
        {
            Write("UI/A.yaml", $"/n: {{repeat: {nodes}}}");
            Build();
            Assert.Equal($"{nodes} live", Load<TextAsset>("Made/quote.txt").Text);
        }

        // No recipe reads this file, so neither of their results may appear among the rebuilt
        // assets.
        Write("Other/x.txt", "changed");
        Assert.Equal(["Other/x.txt"], Build());
    }

    [Fact]
    public void Jobs_that_need_each_other_and_files_that_nothing_reads_are_errors()
    {
        Steps.Add(typeof(UnusedSourceCheck));
        // The misspelt extension fits no importer, so the file would go unnoticed without the
        // check.
        Write("UI/A.ymal", "");
        Assert.EndsWith("UI/A.ymal:1: nothing imports or reads this file", Assert.Single(TryBuild().Errors));
        // The unread file is still there, but the circle has to be the only error.
        Steps.Add(typeof(RingRecipe));
        Assert.EndsWith("need each other", Assert.Single(TryBuild().Errors));
    }

    /// <summary>
    /// Area, Mask, Prices, Parts and Next start out at zero, empty or null, so a value lost between
    /// the build and the load shows up in the test.
    /// </summary>
    private sealed class Sample : Asset
    {
        public Curve Curve = new();
        public Gradient Gradient = new();
        public Rect Area = default;
        [LayerMask] public int Mask = 0;
        [Stored] public Dictionary<string, int> Prices = [];
        public List<SamplePart> Parts = [];
        public Sample? Next = null;
    }

    [Stored]
    private sealed class SamplePart
    {
        public string Name = "";
        public TextAsset? Note = null;
    }

    private sealed class SampleImporter() : DataImporter<Sample>(".sample");

    private sealed class CountingRecipe : Recipe
    {
        /// <summary>
        /// The job copies a scene object and asks which children are active, which takes the
        /// running engine.
        /// </summary>
        public override bool NeedsEngine => true;

        public override void Plan(BuildPlan plan) => plan.Add("Made/count.txt", context =>
            new TextAsset($"{context.Load<SceneObject>("UI/A.prefab").Copy().Children.Count(child => child.ActiveInTree)}"));
    }

    private sealed class QuotingRecipe : Recipe
    {
        public override void Plan(BuildPlan plan) =>
            plan.Add("Made/quote.txt", context => new TextAsset(context.Load<TextAsset>("Made/count.txt").Text + " live"));
    }

    /// <summary>
    /// Each job loads the other's result before it has one of its own, the smallest circle two jobs
    /// can form.
    /// </summary>
    private sealed class RingRecipe : Recipe
    {
        public override void Plan(BuildPlan plan)
        {
            plan.Add("Made/a.txt", context => context.Load<TextAsset>("Made/b.txt"));
            plan.Add("Made/b.txt", context => context.Load<TextAsset>("Made/a.txt"));
        }
    }
}
