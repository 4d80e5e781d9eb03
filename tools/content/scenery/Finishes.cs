using Purrlieu.Content.Kits;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.Scenery;

/// <summary>The materials of scenery. Each stands for the file of its name in content/Prefabs/Scenes/Materials.</summary>
public static class Finishes
{
    public static readonly Finish Lawn = new("lawn"), Beach = new("beach"), Water = new("water"), Leaves = new("leaves");
    public static readonly Finish Flagstones = new("flagstones"), RoofTiles = new("roof_tiles"), Planks = new("planks");
    public static readonly Finish Pane = new("pane"), Lantern = new("lantern");

    /// <summary>
    /// A view out of a window, painted as it is, that darkens to a night sky once the light is that of the night. It is made
    /// where it is used, with no file of its own.
    /// </summary>
    public static readonly Finish Outdoors = new("outdoors") { Shader = "Engine/Unlit", Values = { ["_NightColor"] = "#34407A" } };

    public static string PathOf(Finish finish) => $"Prefabs/Scenes/Materials/{finish.Name}.mat";

    /// <summary>
    /// Gives a model's parts the scenery's materials of their finishes' names, with their pictures and shaders, as props laid
    /// on the ground have them: a model's own materials carry only their colours.
    /// </summary>
    public static SceneObject InSceneryFinishes(this SceneObject model, BuildContext context)
    {
        foreach (var renderer in model.GetAllBelow<MeshRenderer>())
            renderer.Materials = [.. renderer.Materials.Select(material => context.Reference<Material>(PathOf(new Finish(material!.Name))))];
        return model;
    }

    /// <summary>Gives a shape a repeating picture as seen from above, one copy to so many metres.</summary>
    public static Shape Tiled(this Shape shape, Finish finish, float metres) => shape.MapUv(point => point.XZ / metres).With(finish);
}
