namespace Purrlieu.Engine.Rendering;

/// <summary>What the graphics card holds for this process: textures with their halved copies, targets, and geometry.</summary>
public static class GraphicsMemory
{
    // By handle, and so without a reference that would keep a texture from being collected.
    private static readonly Dictionary<uint, (string Name, long Bytes)> Textures = [];

    public static long TextureBytes { get; private set; }
    public static int TextureCount => Textures.Count;
    private static readonly Dictionary<uint, (string Name, long Bytes)> Geometries = [];

    public static long GeometryBytes { get; private set; }
    public static int GeometryCount => Geometries.Count;

    /// <summary>The textures that take the most room, largest first.</summary>
    public static IEnumerable<(string Name, long Bytes)> LargestTextures(int count) =>
        Textures.Values.OrderByDescending(texture => texture.Bytes).Take(count);

    /// <summary>The meshes that take the most room, largest first.</summary>
    public static IEnumerable<(string Name, long Bytes)> LargestGeometries(int count) =>
        Geometries.Values.OrderByDescending(geometry => geometry.Bytes).Take(count);

    internal static void CountGeometry(uint handle, string name, long bytes)
    {
        GeometryBytes += bytes - Geometries.GetValueOrDefault(handle).Bytes;
        Geometries[handle] = (name, bytes);
    }

    internal static void ForgetGeometry(uint handle)
    {
        if (Geometries.Remove(handle, out var geometry))
            GeometryBytes -= geometry.Bytes;
    }

    internal static void CountTexture(uint handle, string name, long change)
    {
        var (_, bytes) = Textures.GetValueOrDefault(handle, (name, 0));
        Textures[handle] = (name, bytes + change);
        TextureBytes += change;
    }

    internal static void ForgetTexture(uint handle)
    {
        if (Textures.Remove(handle, out var texture))
            TextureBytes -= texture.Bytes;
    }

    internal static void Reset()
    {
        Textures.Clear();
        Geometries.Clear();
        (TextureBytes, GeometryBytes) = (0, 0);
    }
}
