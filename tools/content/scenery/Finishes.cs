using Purrlieu.Content.Kits;

namespace Purrlieu.Content.Scenery;

/// <summary>The materials of scenery. Each stands for the file of its name in content/Prefabs/Scenes/Materials.</summary>
public static class Finishes
{
    public static readonly Finish Lawn = new("lawn"), Beach = new("beach"), Water = new("water"), Leaves = new("leaves");
    public static readonly Finish Flagstones = new("flagstones"), RoofTiles = new("roof_tiles"), Planks = new("planks");
    public static readonly Finish Pane = new("pane"), Lantern = new("lantern");

    public static string PathOf(Finish finish) => $"Prefabs/Scenes/Materials/{finish.Name}.mat";

    /// <summary>Gives a shape a repeating picture as seen from above, one copy to so many metres.</summary>
    public static Shape Tiled(this Shape shape, Finish finish, float metres) => shape.MapUv(point => point.XZ / metres).With(finish);
}
