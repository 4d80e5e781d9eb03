using Purrlieu.Content.Kits;

namespace Purrlieu.Content.Spots;

/// <summary>What the town's spots have in common: their folder and their colours, those of the playground's rides.</summary>
internal static class SpotParts
{
    public const string Folder = "Prefabs/Scenes/Spots/";

    public static readonly Tint Brick = "#E39A7C", Soot = "#6B5560", Slate = "#4E6B5C", Ember = "#FF9F5A", Sand = "#F1DFC0";

    /// <summary>The glow of something lit, by day and night alike.</summary>
    public static readonly Finish Lit = new("spot_lit") { Glow = "#FFCB45" };
}
