using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

/// <summary>Named pictures packed onto a few pages, so that many sprites are drawn at once.</summary>
public sealed class Atlas : Asset
{
    /// <summary>The built-in atlas of sprites that name none.</summary>
    public const string DefaultPath = "Sprites";

    /// <summary>Pictures are stored at this multiple of their size in UI units.</summary>
    public const int PixelsPerUnit = 2;

    private static Atlas? standard;

    private readonly OrderedDictionary<string, AtlasImage> images = [];
    private readonly List<AtlasPage> pages = [];

    static Atlas() => Loop.Resetting += () => standard = null;

    public static Atlas? Default => standard != null ? standard : standard = Assets.LoadBuiltIn<Atlas>(DefaultPath);

    /// <summary>The pictures in the order in which they were added.</summary>
    public IReadOnlyList<AtlasImage> Images => images.Values;

    /// <summary>Other atlases whose pictures are found through this one too.</summary>
    public List<Atlas?> Annexes { get; } = [];

    public AtlasImage? Find(string name)
    {
        var image = images.GetValueOrDefault(name);
        for (var i = 0; image == null && i < Annexes.Count; i++)
            image = Annexes[i]?.Find(name);
        return image;
    }

    /// <summary>Adds a picture that lies on a page at those pixels, counted from the bottom left.</summary>
    public void Add(string name, AtlasPage page, Rect pixels, Vector4 border = default)
    {
        if (!pages.Contains(page))
            pages.Add(page);
        images.Add(name, new AtlasImage(name, page, pixels, border));
    }

    protected override void Write(AssetWriter writer)
    {
        writer.WriteCount(pages.Count);
        foreach (var page in pages)
        {
            writer.Write(page.Width);
            writer.Write(page.Height);
            writer.WriteArray<byte>(page.Png);
        }

        writer.WriteCount(images.Count);
        foreach (var image in images.Values)
        {
            writer.Write(image.Name);
            writer.Write(pages.IndexOf(image.Page));
            writer.WriteValue(image.Pixels);
            writer.WriteValue(image.Border);
        }

        writer.WriteCount(Annexes.Count);
        Annexes.ForEach(writer.WriteAsset);
    }

    protected override void Read(AssetReader reader)
    {
        for (var left = reader.ReadCount(); left > 0; left--)
            pages.Add(new AtlasPage(reader.ReadInt32(), reader.ReadInt32(), reader.ReadArray<byte>()));
        for (var left = reader.ReadCount(); left > 0; left--)
            Add(reader.ReadString(), pages[reader.ReadInt32()], reader.ReadValue<Rect>(), reader.ReadValue<Vector4>());
        for (var left = reader.ReadCount(); left > 0; left--)
            Annexes.Add(reader.ReadAsset<Atlas>());
    }

    protected override void Release()
    {
        pages.ForEach(static page => page.Unload());
        base.Release();
    }
}

/// <summary>One picture of an atlas; its border (left, bottom, right, top) is in UI units.</summary>
public sealed record AtlasImage(string Name, AtlasPage Page, Rect Pixels, Vector4 Border)
{
    /// <summary>In UI units.</summary>
    public Vector2 Size => Pixels.Size / Atlas.PixelsPerUnit;

    /// <summary>Where it lies in its page's texture, from 0 to 1.</summary>
    public Rect Uv => new(Pixels.X / Page.Width, Pixels.Y / Page.Height, Pixels.Width / Page.Width, Pixels.Height / Page.Height);

    internal PictureArea Area => new(Uv, Size, Border);
}

/// <summary>One texture of an atlas, which stays compressed until it is first drawn.</summary>
public sealed class AtlasPage(int width, int height, byte[] png)
{
    private Texture? texture;
    private bool isHalved;

    public int Width => width;
    public int Height => height;

    /// <summary>
    /// The page as it is drawn. While the screen has at most half as many real pixels for a unit as the atlas, as at the size
    /// that screens are laid out for, it is kept at half its size: that smaller copy is what the screen shows of it, and a
    /// quarter of the memory is all it takes. Only a picture drawn larger than it was made is a little softer for it.
    /// </summary>
    public Texture Texture
    {
        get
        {
            var halved = Display.HasGraphics && Display.Scale * 2 <= Atlas.PixelsPerUnit;
            if (texture == null || halved != isHalved)
            {
                Unload();
                (texture, isHalved) = (Decode(halved), halved);
            }

            return texture;
        }
    }

    internal byte[] Png => png;

    internal void Unload()
    {
        if (texture != null)
            texture.DestroyNow();
    }

    private Texture Decode(bool halved)
    {
        var full = Texture.Decode(png);
        full.Mipmaps = true;
        if (!halved)
            return full;

        var half = full.Halved();
        full.DestroyNow();
        return half;
    }
}
