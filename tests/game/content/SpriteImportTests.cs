/*
 * Checks that SVG drawings become sprites in an atlas which templates refer to by sprite name
 * alone. Svg makes a drawing from its attributes, and Build runs the atlas, font and template
 * importers over the given files and returns the errors. The first test follows a sprite from its
 * drawing to the pixels on the atlas page; the cases after it each expect one error.
 */
using Purrlieu.Content;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class SpriteImportTests : GameTest
{
    /// <summary>
    /// The space at the end separates the size from an attribute put after it.
    /// </summary>
    private const string Size = """width="20" height="10" """;

    [Fact]
    public void A_folder_of_drawings_becomes_the_atlas_that_templates_use_without_naming_it()
    {
        Assert.Empty(Build(
            ("Sprites/skin/btn_ok.svg", Svg(Size + """data-border="1 2 3 4" """)),
            ("Sprites/icons/big.svg", Svg("""width="1020" height="1020" """)),
            ("Sprites/_aliases.yaml", "btn_yes: btn_ok"),
            ("Other.atlas/star.svg", Svg("""width="8" height="8" """)),
            ("Round.TTF.yaml", "Families: [No Such Family, DejaVu Sans]"),
            ("Window.yaml", "Sprite: btn_yes\n/star: { Sprite: { Image: star, Atlas: Other.atlas } }\n/text: { Label: { Font: Round.TTF } }")));

        var window = Assets.LoadBuiltIn<SceneObject>("Window")!.Copy();
        var button = window.Get<Sprite>()!;
        // The button asks for btn_yes, which the alias file turns into btn_ok. The border 1 2 3 4
        // arrives as (1, 4, 3, 2): the second and fourth values change places.
        Assert.Equal((new Vector2(20, 10), new Vector4(1, 4, 3, 2)), (button.Size, button.Found!.Border));
        // The star lies in a folder with an atlas of its own, so the template has to name that
        // atlas.
        Assert.Equal(8, window.Find("star")!.Get<Sprite>()!.Width);
        // The whole list of families is kept in order, even though the first is not a real one.
        Assert.Equal("DejaVu Sans", window.GetBelow<Label>()!.Font!.Families[1]);

        // The lower half is empty, but carries the upper half's colour so that smoothing leaves no dark fringe.
        var (texture, pixels) = (button.Found.Page.Texture, button.Found.Pixels);
        // Rows count upwards, so Max.Y - 1 is the top row of the drawing and Y the bottom one.
        Assert.Equal(Color.Red, texture.GetPixel((int)pixels.X, (int)pixels.Max.Y - 1));
        Assert.Equal(Color.Red.WithAlpha(0), texture.GetPixel((int)pixels.X, (int)pixels.Y));
    }

    /// <summary>
    /// A good btn_ok.svg is part of each case: the suggestion, the alias and the duplicate names
    /// depend on it. The copy in Sprites/more clashes because a sprite is known by its file name
    /// without the folder.
    /// </summary>
    [Theory]
    [InlineData("A.yaml", "Sprite: btn_ok_", """A.yaml:1: sprite "btn_ok_" is in no atlas (did you mean "btn_ok"?)""")]
    [InlineData("A.yaml", "Button: { PressedImage: down }", """A.yaml:1: sprite "down" is in no atlas""")]
    [InlineData("Sprites/more/btn_ok.svg", $"<svg {Size}/>", """there is already a sprite "btn_ok",""")]
    [InlineData("Sprites/_aliases.yaml", "btn_yes: gone", """_aliases.yaml:1: there is no sprite "gone""")]
    [InlineData("Sprites/_aliases.yaml", "btn_ok: btn_ok", "_aliases.yaml:1: there is already a sprite")]
    [InlineData("Sprites/a.svg", "<svg>\n<g></svg>", "a.svg:2: ")]
    [InlineData("Sprites/a.svg", "<svg/>", "a.svg:1: a sprite needs a width and a height")]
    [InlineData("Sprites/a.svg", $"""<svg {Size} data-border="6"/>""", "a.svg:1: the borders do not fit")]
    public void A_mistake_is_reported_with_its_place(string file, string text, string message) =>
        Assert.Contains(message, Assert.Single(Build(("Sprites/btn_ok.svg", Svg(Size)), (file, text))));

    /// <summary>
    /// The red bar is 20 by 5 whatever the attributes say, so in a drawing of 20 by 10 it fills
    /// just the upper half.
    /// </summary>
    private static string Svg(string attributes) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}><rect width="20" height="5" fill="#F00"/></svg>""";

    private static List<string> Build(params (string Path, string Text)[] files) =>
        TestContent.Build(Assets.BuiltInFolder, [typeof(AtlasImporter), typeof(FontImporter), typeof(TemplateImporter)], files);
}
