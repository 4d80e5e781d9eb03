/*
 * Builds an AnimatorController from a YAML map. Read first fills the clips dictionary from the
 * sources named under "clips", then reads each layer's states, whose motions look clips up there
 * by name. ReadMotion calls itself for the children of a blend, so blends may nest. Unknown keys
 * and names throw at their place in the YAML, with a spelling hint. The dictionary belongs to one
 * controller, so a new reader is made for each.
 */
namespace Purrlieu.Content;

/// <summary>Reads the layers, states and blend trees of one controller from YAML.</summary>
internal sealed class ControllerReader(BuildContext context)
{
    private const string NoClip = "none";

    private static readonly string[] motionKeys = ["clip", "keys", "blend", "at"];
    private static readonly string[] stateKeys = [.. motionKeys, "speed", "tag", "next", "exit", "fade", "behaviours"];

    private readonly Dictionary<string, AnimationClip> clips = [];

    public AnimatorController Read(YamlValue source)
    {
        Allow(source, "clips", "parameters", "states", "layers");
        // This must come before any ReadStates, because FindClip searches the dictionary. When two
        // sources hold a clip of the same name, the later one wins.
        foreach (var clip in source["clips"]?.OneOrMany.SelectMany(ClipsOf) ?? [])
            clips[clip.Name] = clip;

        // The states at the root form the first layer, which gets no name, weight or mask here;
        // those under "layers" follow in written order.
        var controller = new AnimatorController { Layers = [new AnimatorLayer { States = ReadStates(source) }] };
        foreach (var (name, value) in source["parameters"]?.Entries ?? [])
            controller.Parameters[name] = value.AsFloat();
        foreach (var (name, layer) in source["layers"]?.Entries ?? [])
        {
            Allow(layer, "weight", "mask", "states");
            controller.Layers.Add(new AnimatorLayer
            {
                Name = name,
                Weight = layer["weight"]?.AsFloat() ?? 1,
                Mask = [.. layer["mask"]?.OneOrMany.Select(node => node.Text) ?? []],
                States = ReadStates(layer),
            });
        }

        return controller;
    }

    private static void Allow(YamlValue map, params string[] keys)
    {
        if (map.Entries.FirstOrDefault(entry => !keys.Contains(entry.Key)) is { } stray)
            throw stray.Error($"\"{stray.Key}\" means nothing here{Spelling.Hint(stray.Key, keys)}");
    }

    /// <summary>
    /// Takes clips from a controller, or from a model through the Animator in it, even an inactive
    /// one, provided that it has a controller.
    /// </summary>
    private IEnumerable<AnimationClip> ClipsOf(YamlValue path) => context.Load<EngineObject>(path.Text) switch
    {
        AnimatorController controller => controller.Clips,
        SceneObject model when model.GetBelow<Animator>(includeInactive: true) is { Controller: { } controller } => controller.Clips,
        _ => throw path.Error($"\"{path.Text}\" holds no clips"),
    };

    private List<AnimatorState> ReadStates(YamlValue layer)
    {
        var states = (layer["states"] ?? throw layer.Error("a layer needs \"states\"")).Entries;
        // Every state gets the names of its whole layer, so "next" may point to a state written
        // further down, but not into another layer.
        return [.. states.Select(entry => ReadState(entry.Key, entry.Value, [.. states.Select(state => state.Key)]))];
    }

    private AnimatorState ReadState(string name, YamlValue source, string[] siblings)
    {
        var state = new AnimatorState(name, ReadMotion(name, source, stateKeys));
        if (!source.IsMap)
            return state;

        state.Speed = source["speed"]?.AsFloat() ?? 1;
        state.Tag = source["tag"]?.Text ?? "";
        state.ExitTime = source["exit"]?.AsFloat() ?? 1;
        state.FadeSeconds = source["fade"]?.AsFloat() ?? 0;
        if (source["behaviours"] is { } behaviours)
            state.Behaviours = context.Convert<List<StateBehaviour>>(behaviours);
        if (source["next"] is { Text: var next } place)
        {
            state.Next = siblings.Contains(next)
                ? next
                : throw place.Error($"this layer has no state \"{next}\"{Spelling.Hint(next, siblings)}");
        }

        return state;
    }

    /// <summary>
    /// Of several keys "keys" wins over "blend", and "blend" over "clip". With none of them, or
    /// with empty text, the state's own name is the clip's name. Null means that the state plays
    /// nothing.
    /// </summary>
    private Motion? ReadMotion(string stateName, YamlValue source, string[] allowedKeys)
    {
        if (!source.IsMap)
            return FindClip(source.Text.Length > 0 ? source.Text : stateName, source);

        Allow(source, allowedKeys);
        if (source["keys"] is { } keys)
            return ClipSyntax.Parse(stateName, keys, context);
        if (source["blend"] is not { } parameter)
            return FindClip(source["clip"]?.Text ?? stateName, source);

        // Children may use only the motion keys, so "speed" or "next" in one is an error. A child
        // that names no clip falls back on the state's name, and "none" is refused.
        var children = (source["at"] ?? throw source.Error("a blend needs \"at\"")).Entries.Select(child => (
            ClipSyntax.Number(child.Key, child.Value),
            ReadMotion(stateName, child.Value, motionKeys) ?? throw child.Value.Error("a blend needs a clip at each place")));
        return Motion.Blend(parameter.Text, [.. children]);
    }

    private Motion? FindClip(string name, YamlValue place)
    {
        if (name == NoClip)
            return null;
        // A name ending in ".anim" is a reference to a clip asset; any other must be in the
        // dictionary.
        return name.EndsWith(ClipImporter.Extension, StringComparison.Ordinal)
            ? context.Reference<AnimationClip>(name, place.Place)
            : clips.GetValueOrDefault(name) ?? throw place.Error($"there is no clip \"{name}\"{Spelling.Hint(name, clips.Keys)}");
    }
}
