/*
 * Reads the written tables and reports, at the place of the row concerned, what a role's body
 * lacks. For each role it checks the default ids, finds the body's prefab through model_config and
 * model_single_config, and looks into the body and the controller beside it. Then it checks each
 * part that the role can wear against the bones of that same body. The two FaultsOf methods only
 * yield the ends of sentences; Check puts the path before them and reports them.
 */
using Module;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.People;

/// <summary>Holds every role's body against the nodes, states and parts that the game expects a player to have.</summary>
public sealed class PlayerCheck : ContentCheck
{
    private static readonly string[] Nodes =
        ["Bip001", "Bip001 Spine1", "Bip001 L Foot", "Bip001 R Foot", "Neck_01", "Head", "pick_1", "HeadPos", "cameraFocus",
            "focus_1"];

    private static readonly string[] Renderers =
        [Part.Head, Part.Hair, Part.Eyes, Part.Brows, Part.Top, Part.Bottom, Part.Shoes, Part.Hands];

    private static readonly string[] DefaultParts =
        ["fix_hair_modelid", "fix_foot_modelid", "fix_hand_modelid", "fix_upperbody_modelid", "fix_lowerbody_modelid"];

    private static readonly Dictionary<string, string[]> States = new()
    {
        ["Base Layer"] = ["idle", "move", "jump_begin", "jump_over", "getUp", "sit_slide", "nahua_idle", "act_fishing_start",
            "act_fishing_finish"],
        ["upper"] = ["Empty", "act_pick_1_ing", "act_feipan"],
        ["upper_righthand"] = ["Empty"],
    };

    /// <summary>Nothing but their own way out ends these, or any emote.</summary>
    private static readonly string[] Passing = ["move_stop", "jump_over", "getUp"];

    public override void Check(BuildContext context)
    {
        var built = context.AssetPaths().ToHashSet();
        var singles = Table("model_single_config");
        foreach (var role in Table("role_proto").Rows)
        {
            // A missing member and a written 0 both count as not set. The role is still checked
            // further, so one run can report several faults.
            foreach (var member in DefaultParts.Concat(["modelid", "presetid", "cloth_presetid"])
                .Where(member => role[member]?.Text is null or "0"))
            {
                context.Error(role.Place, $"a role needs a {member}");
            }

            // Without a body in the build there is nothing to hold the nodes or the parts against,
            // so the rest of this role is left out.
            if (TemplateOf(Table("model_config")[role["modelid"]]?["main_modelId"]) is not { } path)
                continue;

            var body = context.Load<SceneObject>(path);
            var emotes = Of(role, "role_interactive_proto", "own_protoid").Select(row => row["action_name"]?.Text ?? "");
            var controller = ModelFiles.Beside(path, "normal.controller");
            // The controller is opened only if the build has it; otherwise just the faults of the
            // body are listed.
            var faults = FaultsOf(body, Table("pinch_bone_proto").Rows.Select(row => row["bone_name"]?.Text ?? ""))
                .Concat(built.Contains(controller) ? FaultsOf(context.Peek<AnimatorController>(controller), [.. emotes]) : []);
            foreach (var fault in faults)
                context.Error(role.Place, $"\"{path}\" {fault}");

            // Ids come from the three tables of wearables, where model_id may be one value or a
            // list, and from the role's own defaults.
            var wearable = ((string[])["hairshape_proto", "eyeblow_shape_proto", "cloth_part_proto"])
                .SelectMany(name => Of(role, name, "own_playerid"));
            foreach (var id in wearable.SelectMany(row => row["model_id"]?.OneOrMany ?? [])
                .Concat(DefaultParts.Select(member => role[member])))
            {
                CheckPart(id, body);
            }
        }

        WrittenTable Table(string name) => new(name, context);

        IEnumerable<YamlValue> Of(YamlValue role, string table, string owner)
        {
            var roles = Table("role_proto");
            // A row counts for this role if its owner is this role, or if its owner is not found
            // in role_proto at all. A row owned by another role is left out.
            return Table(table).Rows.Where(row => roles[row[owner]] is not { } own || own.Place == role.Place);
        }

        // Files that are missing altogether are reported with their own rows.
        string? TemplateOf(YamlValue? id) =>
            singles[id] is { } row && ModelFiles.TemplateOf(row) is var path && built.Contains(path) ? path : null;

        void CheckPart(YamlValue? id, SceneObject body)
        {
            if (TemplateOf(id) is not { } path)
                return;
            // Inactive renderers count too. Once there is exactly one, its bones are looked up in
            // the body by name, and only the first one missing is reported.
            if (context.Peek<SceneObject>(path).GetAllBelow<SkinnedMeshRenderer>(includeInactive: true) is not [var skin])
                context.Error(id!.Place, $"\"{path}\" needs exactly one skinned renderer");
            else if (Array.Find(skin.Bones, bone => body.FindDescendant(bone!.Name) == null) is { } stray)
                context.Error(id!.Place, $"\"{path}\" uses the bone \"{stray.Name}\", which {body.Name} lacks");
        }
    }

    private static IEnumerable<string> FaultsOf(SceneObject body, IEnumerable<string> faceBones)
    {
        // Union drops repeats, so a face bone that is also in Nodes, such as Head, is reported
        // once.
        foreach (var node in Nodes.Union(faceBones).Where(node => body.FindDescendant(node) == null))
            yield return $"has no node \"{node}\"";
        // A missing node and a node without a skinned renderer both give null here, and so the
        // same message.
        foreach (var name in Renderers.Where(name => body.FindDescendant(name)?.Get<SkinnedMeshRenderer>() == null))
            yield return $"has no skinned renderer \"{name}\"";
        if (body.Get<BoxCollider>() is not { Enabled: true })
            yield return "needs an enabled BoxCollider on its top node";
        // SliderMorphs has 16 names, so a head with 15 shapes is reported; only the count is
        // compared, not the names. Without a head the length is null, and null < 16 is false, so
        // that case is left to the loop above.
        if (body.FindDescendant(Part.Head)?.Get<SkinnedMeshRenderer>()?.Mesh?.BlendShapes.Length < Heads.SliderMorphs.Length)
            yield return $"needs {Heads.SliderMorphs.Length} blend shapes on \"{Part.Head}\"";
    }

    private static IEnumerable<string> FaultsOf(AnimatorController controller, string[] emotes)
    {
        foreach (var (layer, wanted) in States)
        {
            // Emotes are wanted only on the controller's first layer, so the controller must have
            // at least one.
            var isBase = layer == controller.Layers[0].Name;
            // A layer that is not found counts as empty, so that each of its wanted states is
            // reported instead of the check failing.
            var states = controller.Layers.Find(each => each.Name == layer)?.States ?? [];
            foreach (var name in wanted.Concat(isBase ? emotes : []).Except(states.Select(state => state.Name)))
                yield return $"has no state \"{name}\" on the layer \"{layer}\"";
            // This covers all states of the layer, not just the wanted ones. A state without a
            // motion is exempt.
            foreach (var state in states.Where(state => state.Motion != null && !state.Behaviours.OfType<ActionActor>().Any()))
                yield return $"needs an ActionActor on \"{state.Name}\", or the player would wait for its end for ever";
            // Only states that exist are looked at: move_stop is not in States, so its absence is
            // no fault, but if present it must lead on.
            foreach (var state in states.Where(state => state.Next == "" && Passing.Concat(emotes).Contains(state.Name)))
                yield return $"never leaves \"{state.Name}\"; give it a next state";
        }
    }
}
