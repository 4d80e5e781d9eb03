namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Copies pictures into shared pages, so that meshes which show different ones can be drawn with one material. Each picture
/// gets a square tile of a power of two, on a multiple of its size, so that the smaller copies of one tile never blend with its
/// neighbours; each page also has a white tile for parts that show no picture. A picture larger than the largest tile goes in
/// halved, as its own smaller copy would be, so that it costs no more than the room it takes on screen where the atlas is used.
/// </summary>
public sealed class TextureAtlas(int pageSize = 2048, int largestTile = 2048)
{
    private const int WhiteSize = 4;

    private readonly List<Page> pages = [];
    private readonly Dictionary<(Page Page, Texture Texture), Tile> placed = [];

    public int PageSize { get; } = (int)BitOperations.RoundUpToPowerOf2((uint)pageSize);

    public int PageCount => pages.Count;

    /// <summary>The side of the largest tile, which is at most half a page so that the white tile always has room.</summary>
    public int LargestTile { get; } =
        1 << BitOperations.Log2((uint)Math.Clamp(largestTile, WhiteSize, (int)BitOperations.RoundUpToPowerOf2((uint)pageSize) / 2));

    /// <summary>Whether a texture can go in: plain pixels of four bytes, smoothed and with smaller copies, and not tiled.</summary>
    public bool Takes(Texture texture) => texture.GetType() == typeof(Texture) && !texture.IsDestroyed
        && texture is { Format: TextureFormat.Rgba, Smooth: true, Mipmaps: true, Repeat: false };

    /// <summary>
    /// Puts the textures on one page, where they are not already, and gives the scale (x, y) and offset (z, w) that take a
    /// coordinate of each into its tile. A null texture gets the white tile. Null when they do not fit together on a page.
    /// </summary>
    public (Texture Page, Vector4[] Places)? PlaceTogether(IReadOnlyList<Texture?> textures)
    {
        if (textures.Any(texture => texture != null && !Takes(texture)))
            return null;

        // Tiles of textures that were unloaded are free again.
        foreach (var (key, tile) in placed.Where(entry => entry.Key.Texture.IsDestroyed).ToList())
        {
            placed.Remove(key);
            key.Page.Free(tile);
        }

        // Pages that already hold most of them come first; a texture may be on more than one page.
        var candidates = pages.OrderByDescending(page => textures.Count(texture => texture != null && placed.ContainsKey((page, texture))));
        foreach (var page in candidates.ToList())
        {
            if (Fill(page, textures) is { } places)
                return (page.Texture, places);
        }

        var fresh = new Page(PageSize, LargestTile, pages.Count);
        pages.Add(fresh);
        return Fill(fresh, textures) is { } fits ? (fresh.Texture, fits) : null;
    }

    /// <summary>Lets go of every page.</summary>
    public void Clear()
    {
        pages.ForEach(page => page.Texture.DestroyNow());
        pages.Clear();
        placed.Clear();
    }

    /// <summary>Places the missing textures on the page, or none of them.</summary>
    private Vector4[]? Fill(Page page, IReadOnlyList<Texture?> textures)
    {
        var added = new List<Texture>();
        var places = new Vector4[textures.Count];
        for (var i = 0; i < textures.Count; i++)
        {
            if (textures[i] is not { } texture)
            {
                places[i] = page.WhitePlace;
                continue;
            }

            if (!placed.TryGetValue((page, texture), out var tile))
            {
                if (page.Take(texture) is not { } taken)
                {
                    foreach (var undone in added)
                    {
                        page.Free(placed[(page, undone)]);
                        placed.Remove((page, undone));
                    }

                    return null;
                }

                placed[(page, texture)] = tile = taken;
                added.Add(texture);
            }

            places[i] = new Vector4(tile.Width, tile.Height, tile.X, tile.Y) / PageSize;
        }

        return places;
    }

    private sealed class Tile(int x, int y, int size)
    {
        public int X { get; } = x;
        public int Y { get; } = y;
        public int Size { get; } = size;

        /// <summary>How much of the tile the picture covers.</summary>
        public int Width { get; set; } = size;
        public int Height { get; set; } = size;

        public bool IsTaken { get; set; }
        public Tile[]? Quarters { get; set; }
    }

    private sealed class Page
    {
        private readonly Tile whole;
        private readonly int largestTile;

        public Page(int size, int largestTile, int number)
        {
            Texture = new Texture(size, size) { Name = $"atlas {number}", Mipmaps = true, Smooth = true };
            (whole, this.largestTile) = (new Tile(0, 0, size), largestTile);
            var white = Find(whole, WhiteSize)!;
            for (var y = 0; y < WhiteSize; y++)
            {
                for (var x = 0; x < WhiteSize; x++)
                    Texture.SetPixel(white.X + x, white.Y + y, Color.White);
            }

            WhitePlace = new Vector4(0, 0, white.X + WhiteSize / 2f, white.Y + WhiteSize / 2f) / size;
        }

        public Texture Texture { get; }

        /// <summary>Where every coordinate of a part without a picture goes: the middle of the white tile.</summary>
        public Vector4 WhitePlace { get; }

        public Tile? Take(Texture texture)
        {
            var (pixels, width, height) = (texture.Pixels.ToArray(), texture.Width, texture.Height);
            while (Math.Max(width, height) > largestTile)
                (pixels, width, height) = Halved(pixels, width, height);

            var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Math.Max(width, height), WhiteSize));
            if (Find(whole, size) is not { } tile)
                return null;

            var target = Texture.Pixels;
            var row = width * texture.BytesPerPixel;
            for (var y = 0; y < height; y++)
                pixels.AsSpan(y * row, row).CopyTo(target.Slice(((tile.Y + y) * Texture.Width + tile.X) * Texture.BytesPerPixel));

            Texture.Apply(tile.Y, height);
            (tile.Width, tile.Height) = (width, height);
            return tile;
        }

        /// <summary>Each pixel the mean of four, as the graphics card makes a texture's smaller copies.</summary>
        private static (byte[] Pixels, int Width, int Height) Halved(byte[] pixels, int width, int height)
        {
            var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            var halved = new byte[halfWidth * halfHeight * 4];
            for (var y = 0; y < halfHeight; y++)
            {
                for (var x = 0; x < halfWidth; x++)
                {
                    for (var channel = 0; channel < 4; channel++)
                    {
                        var (left, right) = (Math.Min(x * 2, width - 1), Math.Min(x * 2 + 1, width - 1));
                        var (bottom, top) = (Math.Min(y * 2, height - 1), Math.Min(y * 2 + 1, height - 1));
                        var sum = pixels[(bottom * width + left) * 4 + channel] + pixels[(bottom * width + right) * 4 + channel]
                            + pixels[(top * width + left) * 4 + channel] + pixels[(top * width + right) * 4 + channel];
                        halved[(y * halfWidth + x) * 4 + channel] = (byte)((sum + 2) / 4);
                    }
                }
            }

            return (halved, halfWidth, halfHeight);
        }

        public void Free(Tile tile) => tile.IsTaken = false;

        /// <summary>Takes a free tile of the size, splitting larger ones, and joins quarters that are all free again on the way.</summary>
        private static Tile? Find(Tile tile, int size)
        {
            if (tile.IsTaken || tile.Size < size)
                return null;

            if (tile.Quarters is { } quarters && quarters.All(quarter => quarter is { IsTaken: false, Quarters: null }))
                tile.Quarters = null;

            if (tile.Size == size)
            {
                if (tile.Quarters != null)
                    return null;

                tile.IsTaken = true;
                return tile;
            }

            var half = tile.Size / 2;
            tile.Quarters ??= [new(tile.X, tile.Y, half), new(tile.X + half, tile.Y, half),
                new(tile.X, tile.Y + half, half), new(tile.X + half, tile.Y + half, half)];
            foreach (var quarter in tile.Quarters)
            {
                if (Find(quarter, size) is { } found)
                    return found;
            }

            return null;
        }
    }
}
