/*
 * Makes the pictures that the game's tables name, by dressing a Sitter for each row and
 * photographing it. Take goes through the tables with one shared Props, and Each picks the rows
 * that need a picture, runs the given recipe and outlines the result. Rows that describe only an
 * item, such as hair or a garment, are shown on the body of the role that they belong to.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.People;

/// <summary>Renders the icon of every role, face, outfit, shape and garment from what its row names.</summary>
public sealed class PeoplePortraits : PortraitAtlas
{
    private static readonly Shot Icon = new(176, 176) { Yaw = -16, Pitch = 6, Margin = 0.04f };
    private static readonly Shot Aside = Icon with { Yaw = -28 };
    private static readonly Shot Large = Icon with { Width = 360, Height = 360 };
    /// <summary>
    /// A fixed frame, seen straight on, gives all brow and eye icons the same scale and position.
    /// </summary>
    private static readonly Shot Face =
        Icon with { Yaw = 0, Pitch = 0, Frame = new Bounds(new Vector3(0, 1.3f, 0.25f), new Vector3(0.46f, 0.46f, 0)) };
    private static readonly Shot RightHand =
        Icon with { Yaw = -55, Pitch = -42, Frame = new Bounds(new Vector3(0.35f, 0.62f, 0), new Vector3(0.13f)) };

    /// <summary>
    /// These are names of renderers, which Sitter.Only compares with, so they must match the slots
    /// in the models.
    /// </summary>
    private static readonly string[] HeadSlots = [Part.Head, Part.Hair, Part.Eyes, Part.Brows, Part.Hat];

    /// <summary>By cloth type, from 1.</summary>
    private static readonly string[] ClothSlots = [Part.Hat, Part.Top, Part.Bottom, Part.Shoes, Part.Hands];

    protected override IEnumerable<(string Name, Texture Picture)> Take(BuildContext context)
    {
        var props = new Props(context);
        var people = props.Table("model_config").Rows.Where(model => Cast.Has(props.TemplateOf(model["main_modelId"])));
        // Model rows name their picture in head_icon, the others in icon. The sitters are made
        // inside the lambdas, so rows that Each drops cost no rendering.
        return
        [
            .. Each(people, model => Sit(model).Only(HeadSlots).Take(Icon), "head_icon"),
            .. Each(Rows("role_proto"), role => Body(role).Pose("act_wave", 0.3f).Take(Large)),
            .. Each(Rows("pinch_face_preset_proto"), face => Player(face).Face(face).Only(HeadSlots).Take(Icon)),
            .. Each(Rows("cloth_preset_proto"), outfit => Player(outfit).Outfit(outfit, RoleOf(outfit)).Pose("idle", 0).Take(Large)),
            .. Each(Rows("hairshape_proto"), hair => Player(hair).Wear(hair["model_id"]).Only(HeadSlots).Take(Aside)),
            .. Each(Rows("eyeblow_shape_proto"), brow => Round(Player(brow).Wear(brow["model_id"]).Take(Face))),
            .. Each(Rows("eye_shape_proto"), eyes => Round(Player(eyes).Eyes(eyes).Take(Face))),
            .. Each(Rows("cloth_part_proto"), Garment),
        ];

        IEnumerable<YamlValue> Rows(string table) => props.Table(table).Rows;

        Sitter Sit(YamlValue model) => new(model, props);

        // Looks for the owner under own_playerid, then own_protoid; when no role is found, the
        // first one in the table models the item.
        YamlValue RoleOf(YamlValue row) =>
            props.Table("role_proto")[row["own_playerid"] ?? row["own_protoid"]] ?? Rows("role_proto").First();

        Sitter Body(YamlValue role) => Sit(props.Table("model_config")[role["modelid"]]!);

        Sitter Player(YamlValue row) => Body(RoleOf(row));

        // Part types count from 1, so [1] becomes the hat slot and a number outside 1 to 5 throws.
        // A lone pair of hands gets the close shot and a lone hat or shoes the view from the side,
        // while [2, 3], top and bottom together, matches neither pattern and gets the plain icon.
        Texture Garment(YamlValue cloth)
        {
            string[] slots = [.. cloth["part_type"]!.Items.Select(type => ClothSlots[type.AsInt() - 1])];
            var sitter = Player(cloth).Clothes(cloth).Only(slots);
            return slots switch
            {
                [Part.Hands] => sitter.Take(RightHand),
                [Part.Hat or Part.Shoes] => sitter.Take(Aside with { Pitch = 22 }),
                _ => sitter.Take(Icon),
            };
        }
    }

    /// <summary>
    /// Skips rows without a picture name and keeps the first of those that share one. Both happen
    /// before the rendering, so each name is rendered once within a call, though not across calls.
    /// </summary>
    private static IEnumerable<(string, Texture)> Each(IEnumerable<YamlValue> rows, Func<YamlValue, Texture> take,
        string member = "icon") =>
        rows.Where(row => row[member] != null).DistinctBy(row => row[member]!.Text)
            .Select(row => (row[member]!.Text, Outlined(take(row))));
}
