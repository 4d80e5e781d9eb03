using System.Text;

namespace Purrlieu.Engine;

/// <summary>A file kept byte for byte: a script, a table, a list.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public TextAsset(string text) : this(Encoding.UTF8.GetBytes(text))
    {
    }

    private TextAsset() : this([])
    {
    }

    public byte[] Bytes { get; private set; } = bytes;

    /// <summary>The bytes as UTF-8, without a byte order mark.</summary>
    public string Text => Utf8Text.Decode(Bytes);

    public override string ToString() => Text;

    protected override void Write(AssetWriter writer) => writer.WriteArray<byte>(Bytes);

    protected override void Read(AssetReader reader) => Bytes = reader.ReadArray<byte>();
}

internal static class Utf8Text
{
    public static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes);
}
