/*
 * Photographs one model in a few poses with the same Sitter and outline as the icons, each pose on
 * a newly made figure. The single fixed frame keeps the mayor's size and place the same from
 * picture to picture.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.People;

/// <summary>Renders the large pictures of the mayor that stand behind the speech box of a story.</summary>
public sealed class StoryPortraits : PortraitAtlas
{
    private const string Mayor = "1101";

    private static readonly Shot FromTheKnees =
        new(800, 800) { Yaw = 18, Pitch = 4, Margin = 0, Frame = new Bounds(new Vector3(0, 1.2f, 0), new Vector3(1.9f, 1.9f, 0)) };

    /// <summary>
    /// The phases pick moments in the clips of Emotes and Gaits, so retiming those changes these
    /// pictures.
    /// </summary>
    private static readonly (string Name, string State, float Phase)[] Poses =
        [("mayor_waving", "act_wave", 0.3f), ("mayor_standing", "idle", 0), ("mayor_laughing", "act_laugh", 0.5f)];

    protected override IEnumerable<(string Name, Texture Picture)> Take(BuildContext context)
    {
        var props = new Props(context);
        var mayor = props.Table("model_config").Rows.First(model => model["main_modelId"]?.Text == Mayor);
        return [.. Poses.Select(pose => (pose.Name, Outlined(new Sitter(mayor, props).Pose(pose.State, pose.Phase).Take(FromTheKnees))))];
    }
}
