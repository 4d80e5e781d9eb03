/*
 * Turns a YAML map into an AnimationClip. Parse sets the three reserved keys apart and hands each
 * other entry to ParseChannel, which splits its key into node and property, checks the property
 * and sorts the keys by time. ValueOf makes a Vector4 of every value, whatever its kind.
 * ControllerReader also uses Parse for clips written inside a state, and Number for the places in
 * a blend.
 */
using System.Globalization;

namespace Purrlieu.Content;

/// <summary>Reads a clip that is written as lines of "node property: { seconds: value }".</summary>
internal static class ClipSyntax
{
    private const string LoopKey = "loop", LengthKey = "length", EaseKey = "ease";

    private static readonly string[] nodeProperties =
        [AnimationChannel.Position, AnimationChannel.Offset, AnimationChannel.Euler, AnimationChannel.Scale, AnimationChannel.Active];

    public static AnimationClip Parse(string name, YamlValue clip, BuildContext context)
    {
        var ease = clip[EaseKey] is { } given ? EaseNamed(given.Text, given) : Ease.InOut;
        var channels = clip.Entries
            .Where(entry => entry.Key is not (LoopKey or LengthKey or EaseKey))
            .Select(entry => ParseChannel(entry.Key, entry.Value, ease, context));
        return new AnimationClip(name, channels, clip[LoopKey]?.AsBool() ?? false, clip[LengthKey]?.AsFloat());
    }

    /// <summary>
    /// TryParse also takes "NaN" and "Infinity", so IsFinite turns them away. The place serves only
    /// to say where the error is.
    /// </summary>
    public static float Number(string text, YamlValue place) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw place.Error($"\"{text}\" is not a number");

    private static AnimationChannel ParseChannel(string target, YamlValue keys, Ease usualEase, BuildContext context)
    {
        // Node names may hold spaces; properties do not.
        var space = target.LastIndexOf(' ');
        // Without a space LastIndexOf gives -1, so the path is empty and the whole key is the
        // property. "Left Ear x" gives "Left Ear" and "x".
        var (path, property) = (target[..Math.Max(space, 0)], target[(space + 1)..]);
        CheckProperty(property, keys, context);
        if (!keys.IsMap)
            return new AnimationChannel(path, property, [0], [ValueOf(keys, property)]);

        var parsed = keys.Entries.Select(ParseKey).OrderBy(key => key.Time).ToList();
        if (parsed.Count == 0)
            throw keys.Error($"\"{target}\" has no keys");
        return new AnimationChannel(
            path, property, [.. parsed.Select(key => key.Time)], [.. parsed.Select(key => key.Value)],
                [.. parsed.Select(key => key.Ease)]);

        (float Time, Vector4 Value, Ease Ease) ParseKey(YamlEntry entry)
        {
            var words = entry.Key.Split(' ', 2);
            // A key such as "0.5 step" names its own ease. Otherwise a flag steps, as nothing lies
            // between true and false, and the rest take the clip's ease.
            var ease = words.Length > 1 ? EaseNamed(words[1], entry.Value)
                : entry.Value.IsScalar && IsFlag(entry.Value) ? Ease.Step
                : usualEase;
            return (Number(words[0], entry.Value), ValueOf(entry.Value, property), ease);
        }
    }

    private static bool IsFlag(YamlValue value) => value.Text is "true" or "false";

    private static Vector4 ValueOf(YamlValue value, string property)
    {
        if (value.IsList)
        {
            // Vector4 reads four numbers and throws on fewer, so four fillers complete even an
            // empty list: [2, 3] becomes (2, 3, 0, 0), or (2, 3, 1, 1) for a scale.
            float filler = property == AnimationChannel.Scale ? 1 : 0;
            return new Vector4([.. value.Items.Select(item => item.AsFloat()), filler, filler, filler, filler]);
        }

        if (value.Text.StartsWith('#'))
        {
            return Color.TryParse(value.Text, out var color)
                ? color.ToVector()
                : throw value.Error($"\"{value.Text}\" is not a colour");
        }

        var number = IsFlag(value) ? (value.AsBool() ? 1 : 0) : value.AsFloat();
        // A lone number turns Euler about z only, so 90 gives (0, 0, 90, 0); for other properties
        // it fills all four parts.
        return property == AnimationChannel.Euler ? Vector4.UnitZ * number : new Vector4(number);
    }

    private static Ease EaseNamed(string name, YamlValue place) => Enum.TryParse<Ease>(name, ignoreCase: true, out var ease)
        ? ease
        : throw place.Error($"there is no ease \"{name}\"{Spelling.Hint(name, Enum.GetNames<Ease>())}");

    private static void CheckProperty(string property, YamlValue place, BuildContext context)
    {
        if (nodeProperties.Contains(property) || property.StartsWith(AnimationChannel.MorphPrefix, StringComparison.Ordinal))
            return;
        // What is neither a node property nor a morph must be "component.member", with exactly one
        // dot.
        if (property.Split('.') is not [var component, var member])
            throw place.Error($"a node has no property \"{property}\"{Spelling.Hint(property, nodeProperties)}");
        var type = new ValueConverter(context).FindType(component, typeof(Component), place.Place);
        if (AnimatedMember.Of(type, member) == null)
            throw place.Error($"{component} has no number, flag, vector or colour \"{member}\"");
    }
}
