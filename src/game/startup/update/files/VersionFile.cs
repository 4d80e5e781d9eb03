/// <summary>One entry of a content file list.</summary>
[NoPatchSlots]
public class VersionFile
{
    /// <summary>The bytes of the zipped download.</summary>
    public uint size;

    /// <summary>The md5 of the unpacked file.</summary>
    public string version = "";

    /// <summary>The bytes of the unpacked file.</summary>
    public uint spaceSize;

    public bool priority;

    public override string ToString() => $"[VersionFile: size={size}, version={version}, spaceSize={spaceSize}]";
}
