using System.Text.Json.Nodes;

namespace Purrlieu.Content.Kits;

/// <summary>The material of a part of a shape. Its colour multiplies the painted ones.</summary>
public sealed record Finish(string Name)
{
    public static readonly Finish Plain = new("plain");

    public Tint Color { get; init; } = "#FFFFFF";
    public Tint Glow { get; init; } = "#000000";
    public bool Transparent { get; init; }

    /// <summary>A PNG or JPEG file.</summary>
    public byte[]? Texture { get; init; }

    /// <summary>The name of another shader than the default one.</summary>
    public string? Shader { get; init; }

    /// <summary>Further values of the shader: ["_NightGlow"] = "#FFCB45", ["_Gloss"] = 0.5, or a keyword, ["WIND"] = true.</summary>
    public JsonObject Values { get; init; } = [];
}
