using Purrlieu.Engine.Rendering;
using SkiaSharp;

namespace Purrlieu.Content;

/// <summary>A recipe whose rendered pictures become sprites of the default atlas, for table rows to name as their icons.</summary>
public abstract class PortraitAtlas : Recipe
{
    private static readonly Color Ink = Color.FromRgb(0x5B4034);

    private static readonly (int X, int Y)[] Pen =
        [(3, 0), (-3, 0), (0, 3), (0, -3), (2, 2), (2, -2), (-2, 2), (-2, -2), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    public override bool NeedsEngine => true;

    public override void Plan(BuildPlan plan) => plan.Add(
        $"{AtlasImporter.DefaultFolder}/{GetType().Name}.atlas",
        context => AtlasPacker.Pack([.. Take(context).Select(portrait => new Portrait(portrait.Name, portrait.Picture))]));

    /// <summary>The pictures with their sprite names, at two pixels to a UI unit.</summary>
    protected abstract IEnumerable<(string Name, Texture Picture)> Take(BuildContext context);

    /// <summary>Cuts a square close-up to a disc, leaving room for its outline.</summary>
    protected static Texture Round(Texture picture)
    {
        var middle = new Vector2(picture.Width - 1) / 2;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var inside = Math.Clamp(middle.X * 0.92f - Vector2.Distance(new Vector2(x, y), middle), 0, 1);
                picture.SetPixel(x, y, picture.GetPixel(x, y) with { A = picture.GetPixel(x, y).A * inside });
            }
        }

        return picture;
    }

    /// <summary>Draws a line of ink round a picture, as the icons have, so that pale things show on cream.</summary>
    protected static Texture Outlined(Texture picture)
    {
        var outlined = new Texture(picture.Width, picture.Height);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var (paint, cover) = (picture.GetPixel(x, y), 0f);
                for (var i = 0; i < Pen.Length && paint.A < 1; i++)
                    cover = Math.Max(cover, AlphaAt(x + Pen[i].X, y + Pen[i].Y));
                outlined.SetPixel(x, y, Color.Lerp(Ink, paint, paint.A) with { A = Math.Max(cover, paint.A) });
            }
        }

        return outlined;

        float AlphaAt(int x, int y) =>
            picture.Pixels[(Math.Clamp(y, 0, picture.Height - 1) * picture.Width + Math.Clamp(x, 0, picture.Width - 1)) * 4 + 3] / 255f;
    }

    private sealed record Portrait(string File, Texture Picture) : AtlasPicture(File, Picture.Width, Picture.Height, Vector4.Zero)
    {
        public override SKColor[] Render() => TextureImporter.PixelsOf(Picture);
    }
}
