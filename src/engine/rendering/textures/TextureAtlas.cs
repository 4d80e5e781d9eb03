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
    private readonly Dictionary<(Page Page, Texture Texture), Claim> placed = [];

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
        foreach (var (key, claim) in placed.Where(entry => entry.Key.Texture.IsDestroyed).ToList())
        {
            placed.Remove(key);
            key.Page.Free(claim);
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

            if (!placed.TryGetValue((page, texture), out var claim))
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

                placed[(page, texture)] = claim = taken;
                added.Add(texture);
            }

            places[i] = new Vector4(claim.Width, claim.Height, claim.X, claim.Y) / PageSize;
        }

        return places;
    }

    private sealed class Tile(int x, int y, int size)
    {
        public int X { get; } = x;
        public int Y { get; } = y;
        public int Size { get; } = size;
        public bool IsTaken { get; set; }
        public Tile[]? Quarters { get; set; }

        public Tile[] Split()
        {
            var half = Size / 2;
            return Quarters ??= [new(X, Y, half), new(X + half, Y, half), new(X, Y + half, half), new(X + half, Y + half, half)];
        }
    }

    /// <summary>Where one picture lies, and the tiles it takes: a narrow one leaves the rest of its square to others.</summary>
    private sealed record Claim(int X, int Y, int Width, int Height, List<Tile> Tiles);

    private sealed class Page
    {
        private readonly Tile whole;
        private readonly int largestTile;

        public Page(int size, int largestTile, int number)
        {
            // Only the card keeps the page; placing another picture fetches it back for the moment.
            Texture = new Texture(size, size) { Name = $"atlas {number}", Mipmaps = true, Smooth = true, FreesPixels = true };
            (whole, this.largestTile) = (new Tile(0, 0, size), largestTile);
            var white = Find(whole, WhiteSize, WhiteSize)!;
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

        public Claim? Take(Texture texture)
        {
            var (pixels, width, height) = (texture.Pixels.ToArray(), texture.Width, texture.Height);
            while (Math.Max(width, height) > largestTile)
                (pixels, width, height) = Halved(pixels, width, height);

            if (Find(whole, RoundUp(width), RoundUp(height)) is not { } claim)
                return null;

            claim = claim with { Width = width, Height = height };
            var target = Texture.Pixels;
            var row = width * texture.BytesPerPixel;
            for (var y = 0; y < height; y++)
                pixels.AsSpan(y * row, row).CopyTo(target.Slice(((claim.Y + y) * Texture.Width + claim.X) * Texture.BytesPerPixel));

            Texture.Apply(claim.Y, height);
            return claim;
        }

        public void Free(Claim claim) => claim.Tiles.ForEach(tile => tile.IsTaken = false);

        private static int RoundUp(int side) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(side, WhiteSize));

        private static bool IsEmpty(Tile tile) => !tile.IsTaken && (tile.Quarters?.All(IsEmpty) ?? true);

        /// <summary>
        /// Takes room of a power of two across and up within a square of the larger side, lying on a multiple of the smaller, so
        /// that narrow pictures share a square and none of them blends with its neighbours when drawn small.
        /// </summary>
        private static Claim? Find(Tile tile, int across, int up)
        {
            var size = Math.Max(across, up);
            if (tile.IsTaken || tile.Size < size)
                return null;

            if (tile.Quarters != null && IsEmpty(tile))
                tile.Quarters = null;

            if (tile.Size > size)
            {
                foreach (var quarter in tile.Split())
                {
                    if (Find(quarter, across, up) is { } found)
                        return found;
                }

                return null;
            }

            for (var offset = 0; offset < size; offset += Math.Min(across, up))
            {
                var (x, y) = across > up ? (tile.X, tile.Y + offset) : (tile.X + offset, tile.Y);
                if (IsFree(tile, x, y, across, up))
                {
                    var claim = new Claim(x, y, across, up, []);
                    Take(tile, x, y, across, up, claim.Tiles);
                    return claim;
                }
            }

            return null;
        }

        private static bool Overlaps(Tile tile, int x, int y, int across, int up) =>
            x < tile.X + tile.Size && tile.X < x + across && y < tile.Y + tile.Size && tile.Y < y + up;

        private static bool Covers(Tile tile, int x, int y, int across, int up) =>
            x <= tile.X && tile.X + tile.Size <= x + across && y <= tile.Y && tile.Y + tile.Size <= y + up;

        private static bool IsFree(Tile tile, int x, int y, int across, int up) => !Overlaps(tile, x, y, across, up)
            || (!tile.IsTaken && (tile.Quarters?.All(quarter => IsFree(quarter, x, y, across, up)) ?? true));

        private static void Take(Tile tile, int x, int y, int across, int up, List<Tile> taken)
        {
            if (!Overlaps(tile, x, y, across, up))
                return;

            if (Covers(tile, x, y, across, up))
            {
                (tile.IsTaken, tile.Quarters) = (true, null);
                taken.Add(tile);
                return;
            }

            foreach (var quarter in tile.Split())
                Take(quarter, x, y, across, up, taken);
        }

        /// <summary>Each pixel the mean of four, as the graphics card makes a texture's smaller copies.</summary>
        private static (byte[] Pixels, int Width, int Height) Halved(byte[] pixels, int width, int height)
        {
            var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            var halved = new byte[halfWidth * halfHeight * 4];
            Texture.Halve(pixels, width, height, halved, halfWidth, halfHeight, 4);
            return (halved, halfWidth, halfHeight);
        }
    }
}
