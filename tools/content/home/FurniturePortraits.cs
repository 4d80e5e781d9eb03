using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.Home;

/// <summary>Renders the furniture's icons, "fur_" and the name of each template, for the editor's lists.</summary>
public sealed class FurniturePortraits : PortraitAtlas
{
    private static readonly Shot Icon = new(176, 176) { Yaw = -32, Pitch = 18, Margin = 0.06f };

    private static readonly string[] Pieces =
    [
        "wooden_chair", "armchair", "stool", "bench", "sofa", "round_table", "desk", "tea_table", "bed", "cat_bed", "floor_lamp", "table_lamp",
        "paper_lantern", "potted_plant", "round_rug", "bookshelf", "cat_tree", "toy_chest", "painting", "wall_clock", "wall_shelf",
    ];

    private static readonly HashSet<string> OnWalls = ["painting", "wall_clock", "wall_shelf"];

    protected override IEnumerable<(string Name, Texture Picture)> Take(BuildContext context)
    {
        var kinds = new WrittenTable("building_proto", context);
        var colours = new WrittenTable("house_color_proto", context);
        return Pieces.Select(name => Portrait(context, name, kinds.Rows.FirstOrDefault(row => row["icon"]?.Text == $"fur_{name}") is { } row
            ? colours[row["default_color"]]?["color"]?.Items
            : null));
    }

    /// <summary>A piece in its kind's own colour, as it first stands in a room.</summary>
    private static (string Name, Texture Picture) Portrait(BuildContext context, string name, IReadOnlyList<YamlValue>? colour)
    {
        var piece = context.Load<SceneObject>(FurnitureParts.PathOf(name)).CopyAsTemplate();
        if (colour is [var red, var green, var blue, ..] && piece.FindDescendant("body")?.Get<MeshRenderer>() is { } body)
            body.OwnMaterial?.Set(ShaderKey.BaseColor, new Color(red.AsInt() / 255f, green.AsInt() / 255f, blue.AsInt() / 255f));
        // A wall piece is laid in its wall's frame; stood up again, it faces the camera.
        var shot = OnWalls.Contains(name) ? Icon with { Yaw = 0, Pitch = 89 } : Icon;
        return ($"fur_{name}", Outlined(Studio.Portrait(piece, shot)));
    }
}
