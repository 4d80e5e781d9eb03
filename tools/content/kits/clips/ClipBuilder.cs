namespace Purrlieu.Content.Kits;

/// <summary>A value at a phase of a clip, 0 to 1, and how it is reached.</summary>
public readonly record struct Key<T>(float Phase, T Value, Ease Ease = Ease.InOut)
{
    public static implicit operator Key<T>((float Phase, T Value) key) => new(key.Phase, key.Value);

    public static implicit operator Key<T>((float Phase, T Value, Ease Ease) key) => new(key.Phase, key.Value, key.Ease);
}

/// <summary>
/// Builds a clip from keys or from functions of its phase, 0 to 1. Everything counts from the rest pose, and what is
/// given twice for a node adds up, so a sway can be laid over a pose.
/// </summary>
public sealed class ClipBuilder(string name, float seconds, bool loop = false)
{
    private const int SamplesPerSecond = 30;

    private readonly OrderedDictionary<(string Node, string Property), Func<float, Vector4>> tracks = [];

    public string Name => name;

    public static implicit operator AnimationClip(ClipBuilder builder) => builder.Build();

    /// <summary>A sine in -1..1 with whole cycles per clip, so that it loops. A lag, in cycles, gives follow-through.</summary>
    public static float Wave(float phase, int cycles = 1, float lag = 0) => float.SinPi(2 * (phase * cycles - lag));

    /// <summary>Rises from 0 to 1 over the start of the clip and falls back over its end, to fade a gesture in and out.</summary>
    public static float Swell(float phase, float edge = 0.2f) => Ease.InOut.Apply(Math.Clamp(Math.Min(phase, 1 - phase) / edge, 0, 1));

    /// <summary>One smooth rise and fall between two phases, and 0 outside them.</summary>
    public static float Bump(float t, float from, float to) => MathF.Pow(float.SinPi(Maths.InverseLerp(from, to, t)), 2);

    /// <summary>A scale that keeps the volume: below 1 squashes, above 1 stretches.</summary>
    public static Vector3 Squash(float height) => new(1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height));

    /// <summary>Degrees: x tips the top forward (a hanging limb backward), y turns right, z tips the top to the left.</summary>
    public ClipBuilder Turn(string node, Func<float, Vector3> angles) =>
        Add(node, AnimationChannel.Euler, phase => angles(phase).AsVector4());

    public ClipBuilder Turn(string node, params Key<Vector3>[] keys) => Turn(node, Through(keys, Vector3.Zero, Vector3.Lerp));

    /// <summary>Holds one set of angles throughout.</summary>
    public ClipBuilder Turn(string node, float x = 0, float y = 0, float z = 0) => Turn(node, _ => new Vector3(x, y, z));

    /// <summary>Metres from where the node rests.</summary>
    public ClipBuilder Move(string node, Func<float, Vector3> offset) =>
        Add(node, AnimationChannel.Offset, phase => offset(phase).AsVector4());

    public ClipBuilder Move(string node, params Key<Vector3>[] keys) => Move(node, Through(keys, Vector3.Zero, Vector3.Lerp));

    public ClipBuilder Move(string node, float x = 0, float y = 0, float z = 0) => Move(node, _ => new Vector3(x, y, z));

    public ClipBuilder Scale(string node, Func<float, Vector3> scale) =>
        Add(node, AnimationChannel.Scale, phase => scale(phase).AsVector4());

    public ClipBuilder Scale(string node, params Key<Vector3>[] keys) => Scale(node, Through(keys, Vector3.One, Vector3.Lerp));

    /// <summary>A blend shape's weight, 0 to 100.</summary>
    public ClipBuilder Morph(string node, string morph, params Key<float>[] keys) =>
        Drive(node, AnimationChannel.MorphPrefix + morph, keys);

    /// <summary>A number of a component, such as "Camera.FieldOfView".</summary>
    public ClipBuilder Drive(string node, string member, Func<float, float> value) =>
        Add(node, member, phase => new Vector4(value(phase)));

    public ClipBuilder Drive(string node, string member, params Key<float>[] keys) => Drive(node, member, Through(keys, 0, float.Lerp));

    /// <summary>Lets the other side repeat, mirrored, what each left or right node does so far. A walk lags by 0.5.</summary>
    public ClipBuilder Mirror(float lag = 0)
    {
        foreach (var ((node, property), track) in tracks.ToList())
        {
            var twin = (Skeleton.OtherSide(node), property);
            var flip = property switch
            {
                AnimationChannel.Euler => new Vector4(1, -1, -1, 1),
                AnimationChannel.Offset => new Vector4(-1, 1, 1, 1),
                _ => Vector4.One,
            };
            tracks.TryAdd(twin, phase => track(phase >= lag ? phase - lag : loop ? phase - lag + 1 : 0) * flip);
        }

        return this;
    }

    /// <summary>Lays all that another builder does over this one, stretched to this one's length.</summary>
    public ClipBuilder With(ClipBuilder other)
    {
        foreach (var ((node, property), track) in other.tracks)
            Add(node, property, track);
        return this;
    }

    public AnimationClip Build() =>
        new(name, tracks.Select(track => Bake(track.Key.Node, track.Key.Property, track.Value)), loop, seconds);

    internal static float[] SampleTimes(float length)
    {
        var steps = (int)MathF.Ceiling(length * SamplesPerSecond);
        return [.. Enumerable.Range(0, steps + 1).Select(i => length * i / Math.Max(steps, 1))];
    }

    private ClipBuilder Add(string node, string property, Func<float, Vector4> track)
    {
        tracks[(node, property)] = !tracks.TryGetValue((node, property), out var earlier) ? track
            : property == AnimationChannel.Scale ? phase => earlier(phase) * track(phase)
            : phase => earlier(phase) + track(phase);
        return this;
    }

    private AnimationChannel Bake(string node, string property, Func<float, Vector4> track)
    {
        var times = SampleTimes(seconds);
        var values = Array.ConvertAll(times, time => track(time / seconds));
        if (values.All(value => value == values[0]))
            (times, values) = (times[..1], values[..1]);
        return property == AnimationChannel.Euler
            ? new(node, AnimationChannel.Rotation, times,
                [.. values.Select(angles => Quaternion.FromEuler(angles.AsVector3()).AsVector4())])
            : new(node, property, times, values);
    }

    /// <summary>A loop runs on from its last key into its first; any other clip sets out from rest and holds its last key.</summary>
    private Func<float, T> Through<T>(Key<T>[] given, T rest, Func<T, T, float, T> mix)
    {
        var (first, last) = (given[0], given[^1]);
        Key<T>[] keys = loop
            ? [last with { Phase = last.Phase - 1 }, .. given, first with { Phase = first.Phase + 1 }]
            : [new Key<T>(0, rest), .. given];
        return phase =>
        {
            var next = Array.FindIndex(keys, key => key.Phase > phase);
            if (next < 0)
                return last.Value;
            var (from, to) = (keys[next - 1], keys[next]);
            return mix(from.Value, to.Value, to.Ease.Apply((phase - from.Phase) / (to.Phase - from.Phase)));
        };
    }
}
