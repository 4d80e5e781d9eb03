/*
 * Names the tints that props are painted with, each converted from a hex string and shared, so
 * that changing one here recolours whatever paints with it.
 */
using Purrlieu.Content.Kits;

namespace Purrlieu.Content.Scenery;

/// <summary>The colours of outdoor places, meant for <c>using static</c>.</summary>
public static class Palette
{
    public static readonly Tint White = "#FFFDF7", Cream = "#FFF3E0", Blush = "#FFD9CE", Mint = "#DDF5D6", Butter = "#FFEBB4";
    public static readonly Tint Coral = "#F08A7B", Blue = "#7FB2E5", Yellow = "#F5C85F", Violet = "#B79BE0", Teal = "#6CC9B8";
    public static readonly Tint Pink = "#FFA9C4", Red = "#F2645A", Orange = "#FF9F5A", Gold = "#FFCB45", Ink = "#5B4034";
    public static readonly Tint Wood = "#D9A46F", Bark = "#A5754F", Iron = "#4F8583", Stone = "#E2D3BE", Slate = "#BDB8C4";
    public static readonly Tint Paving = "#F8E7C9", Terracotta = "#EDAE8C", Sand = "#FAE6B8", Leaf = "#6DB866", Lime = "#B2DE78";

    /// <summary>
    /// Stays below the tints it lists: static fields are initialised in the order they are written,
    /// so higher up it would copy them while still unset.
    /// </summary>
    public static readonly Tint[] Festive = [Coral, Gold, Teal, Pink, Blue, White];
}
