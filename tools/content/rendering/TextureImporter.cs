using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using SkiaSharp;

namespace Purrlieu.Content;

/// <summary>Imports pictures; "name.svg" becomes "name.png". One named like "name.tile.png" repeats.</summary>
public sealed class TextureImporter : Importer
{
    public override int Priority => -1;

    public override string? AssetPathOf(string source) => Path.GetExtension(source) switch
    {
        ".png" or ".jpg" => source,
        ".svg" => Path.ChangeExtension(source, ".png"),
        _ => null,
    };

    public override EngineObject Import(BuildContext context)
    {
        var (pixels, width) = context.Source.EndsWith(".svg") ? DrawSvg(context) : Decode(context);
        AtlasPacker.Bleed(pixels, width);
        var texture = new Texture(width, pixels.Length / width) { Mipmaps = true, Repeat = context.Path.Contains(".tile.") };
        foreach (var (i, pixel) in pixels.Index())
        {
            texture.SetPixel(
                i % width, texture.Height - 1 - i / width, Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha));
        }

        return texture;
    }

    internal static SKColor[] PixelsOf(Texture texture) =>
        [.. texture.RowsFromTop().Chunk(4).Select(pixel => new SKColor(pixel[0], pixel[1], pixel[2], pixel[3]))];

    // A model's picture is drawn at the size its file gives, in pixels, since it is seen smaller than that; one that
    // repeats over the ground is seen close up, at twice the size.
    private static (SKColor[] Pixels, int Width) DrawSvg(BuildContext context)
    {
        var scale = context.Path.Contains(".tile.") ? Atlas.PixelsPerUnit : 1;
        var picture = SvgPicture.Read(context.Source, context.ReadText(), scale);
        return (picture.Render(), picture.Width);
    }

    private static (SKColor[] Pixels, int Width) Decode(BuildContext context)
    {
        var texture = Texture.Decode(context.ReadBytes());
        return (PixelsOf(texture), texture.Width);
    }
}
