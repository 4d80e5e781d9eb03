using System.Runtime.CompilerServices;

namespace Purrlieu.Engine.Animation;

/// <summary>The keys of one property of one node. Every value is four numbers, of which the property uses its share.</summary>
public sealed class AnimationChannel
{
    public const string Position = "position";

    /// <summary>A position counted from wherever the node stood.</summary>
    public const string Offset = "offset";

    /// <summary>A rotation keyed as quaternions.</summary>
    public const string Rotation = "rotation";

    /// <summary>A rotation keyed as angles, which may spin any number of turns between two keys.</summary>
    public const string Euler = "euler";
    public const string Scale = "scale";
    public const string Active = "active";

    /// <summary>Followed by the name of a blend shape of the node's skinned renderer.</summary>
    public const string MorphPrefix = "morph.";

    private readonly float[] keyTimes;
    private readonly Vector4[] keyValues;
    private readonly Ease[]? keyEases;
    private readonly float keysPerSecond;
    private readonly bool isQuaternion;
    private readonly bool isEuler;

    /// <param name="path">A path from the animator's node, the name of any node below it, or "" for itself.</param>
    /// <param name="property">One of the constants, or "Component.Member".</param>
    /// <param name="times">The keys' seconds, rising.</param>
    /// <param name="values">One for each time.</param>
    /// <param name="eases">How each key is reached; linear when there are none.</param>
    public AnimationChannel(string path, string property, float[] times, Vector4[] values, Ease[]? eases = null)
    {
        if (eases is [])
            eases = null;
        if (times.Length == 0 || values.Length != times.Length || (eases != null && eases.Length != times.Length))
            throw new InvalidDataException($"\"{property}\" of \"{path}\" needs keys, each with a time and a value");
        for (var i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || (i > 0 && times[i] < times[i - 1]))
                throw new InvalidDataException($"the keys of \"{property}\" of \"{path}\" are not in order of time");
        }

        (Path, Property, keyTimes, keyValues, keyEases) = (path, property, times, values, eases);
        keysPerSecond = times[^1] > times[0] ? (times.Length - 1) / (times[^1] - times[0]) : 0;
        isQuaternion = property == Rotation;
        isEuler = property == Euler;
    }

    public string Path { get; }
    public string Property { get; }
    public ReadOnlySpan<float> Times => keyTimes;
    public ReadOnlySpan<Vector4> Values => keyValues;
    public ReadOnlySpan<Ease> Eases => keyEases;

    /// <summary>Whether samples are quaternions, which are left for the caller to normalise.</summary>
    public bool IsRotation => isQuaternion || isEuler;

    /// <summary>The value at a time; the first and last keys hold before and after.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4 Sample(float seconds)
    {
        var value = Interpolate(seconds);
        return isEuler ? Quaternion.FromEuler(value.AsVector3()).AsVector4() : value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector4 Interpolate(float seconds)
    {
        var times = keyTimes;
        if (seconds >= times[^1])
            return keyValues[^1];
        if (!(seconds > times[0]))
            return keyValues[0];

        // Most channels are evenly keyed, so the guess is right or one off.
        var key = Math.Min((int)((seconds - times[0]) * keysPerSecond), times.Length - 2);
        while (seconds < times[key])
            key--;
        while (seconds >= times[key + 1])
            key++;

        var t = (seconds - times[key]) / (times[key + 1] - times[key]);
        if (keyEases != null)
            t = keyEases[key + 1].Apply(t);
        var from = keyValues[key];
        var to = keyValues[key + 1];
        if (isQuaternion && Vector4.Dot(from, to) < 0)
            to = -to;
        return from + (to - from) * t;
    }
}
