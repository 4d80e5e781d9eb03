/*
 * Checks loading from a built bundle: object identity, unloading, built-in resources, scenes, and
 * what happens to a damaged file. The constructor writes a small source tree and builds it; xUnit
 * makes a new instance for each test, so a test may rebuild or spoil the output. Errors that the
 * engine logs on purpose are claimed with ExpectError.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Purrlieu.Game.Tests;

public class BundleTests : ContentTest
{
    private const string Name = "Assets/VarnResources/UI/A.prefab";

    public BundleTests()
    {
        Write("UI/A.yaml", "/a: {Label: Hello, Button: {target: .}}");
        Write("UI/note.txt", "hi");
        Write("BuiltIn/Scenes/Boot.scene.yaml", "/boot:");
        Write("BuiltIn/Scenes/Extra.scene.yaml", "/extra:");
        Write("BuiltIn/InitRes/word.txt", "built in");
        Build();
    }

    private static string BundleFile => Folders.Packaged + "/bundles/ui.bundle";

    [Fact]
    public void One_path_gives_one_object_until_an_update_changes_it()
    {
        var bundle = Bundle.Open(BundleFile)!;
        var request = bundle.LoadAsync(Name);
        Assert.False(request.IsDone);
        Frames();
        // Unloading the bundle must not forget the asset it has handed out: the same path still
        // gives the same object, until the rebuild below changes its content.
        bundle.Unload();
        Assert.Same(request.Asset, Load<SceneObject>("UI/A.prefab"));

        Write("UI/A.yaml", "/changed:");
        Build();
        Assert.NotNull(Load<SceneObject>("UI/A.prefab").Find("changed"));
    }

    [Fact]
    public void Only_assets_that_nothing_refers_to_are_unloaded_as_unused()
    {
        var kept = Load<SceneObject>("UI/A.prefab");
        // Only the number is kept, so nothing here holds on to the note. A new id after the
        // unloading proves that it was read afresh.
        var dropped = IdOfNote();
        Assets.UnloadUnused();
        Assert.Same(kept, Load<SceneObject>("UI/A.prefab"));
        Assert.False(kept.IsDestroyed);
        Assert.NotEqual(dropped, IdOfNote());
    }

    [Fact]
    public void Built_in_resources_and_scenes_load_by_name()
    {
        Assert.Equal("built in", Assets.LoadBuiltIn<TextAsset>("InitRes/word")!.Text);
        Assert.Null(Assets.LoadBuiltIn("InitRes/word.txt"));

        Scenes.Load("Scenes/Boot");
        Scenes.Load("Extra", additive: true);
        // Nothing changes until a frame has run; then the one requested scene replaces both of the
        // loaded ones.
        var request = Scenes.LoadAsync("Boot");
        Assert.Equal(["boot", "extra"], Scenes.Roots.Select(root => root.Name));
        Frames();
        Assert.Equal(("boot", 1f), (Scenes.Roots.Single().Name, request.Progress));

        // "oot" is the tail of "Boot", so this fails if names are matched by their ending alone.
        Assert.Null(Scenes.Load("oot"));
        ExpectError("\"oot\"");
    }

    [Fact]
    public void Damage_anywhere_is_an_error_that_names_the_file()
    {
        // The digest takes 16 bytes, from 8 up to 24, and covers what follows it.
        const int DigestStart = 8, BodyStart = 24;
        var whole = File.ReadAllBytes(BundleFile);
        for (var i = 0; i < whole.Length; i++)
        {
            File.WriteAllBytes(BundleFile, whole[..i]);
            Assert.Null(Bundle.Open(BundleFile));
            ExpectError("ui.bundle");

            // With its digest put right, damage gets as far as the readers, which may only log it.
            var forged = whole.ToArray();
            // Flipping all bits is sure to change the byte. Where it lies within the digest, the
            // next line writes the right value back, the file is whole again and no error is
            // expected.
            forged[i] ^= 0xFF;
            MD5.HashData(forged.AsSpan(BodyStart), forged.AsSpan(DigestStart));
            File.WriteAllBytes(BundleFile, forged);
            var bundle = Bundle.Open(BundleFile);
            // An error is due if the bundle was refused or one of its assets came back null.
            // ToList makes all of them load first, instead of stopping at the first null.
            if (bundle?.Names.Select(bundle.Load).ToList().Contains(null) ?? true)
                ExpectError("ui.bundle");
            Loop.Reset();
        }
    }

    /// <summary>
    /// Kept out of line so that the caller's frame holds no leftover reference to the note, which
    /// would keep it from counting as unused.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int IdOfNote() => Load<TextAsset>("UI/note.txt").Id;
}
