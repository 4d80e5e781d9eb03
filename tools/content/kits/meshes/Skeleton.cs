using System.Collections;
using System.Text.RegularExpressions;

namespace Purrlieu.Content.Kits;

/// <summary>A joint, placed in the model's space. At rest no bone is turned, so all have the model's axes.</summary>
public sealed record Bone(string Name, string? Parent, Vector3 Position);

/// <summary>A tree of named joints, which shapes are bound to and clips move.</summary>
public sealed partial class Skeleton : IEnumerable<Bone>
{
    private readonly OrderedDictionary<string, Bone> byName = [];

    /// <summary>Where a joint is, to model around it.</summary>
    public Vector3 this[string bone] => Get(bone).Position;

    /// <summary>Swaps "L" with "R" where it stands alone, and "Left" with "Right".</summary>
    public static string OtherSide(string name) => Side().Replace(name, side => side.Value switch
    {
        "L" => "R",
        "R" => "L",
        "Left" => "Right",
        "Right" => "Left",
        "left" => "right",
        _ => "left",
    });

    public Skeleton Add(string name, string? parent, Vector3 position)
    {
        byName.Add(name, new Bone(name, parent == null ? null : Get(parent).Name, position));
        return this;
    }

    /// <summary>Adds bones that each hang from the one before.</summary>
    public Skeleton Chain(string? parent, params (string Name, Vector3 Position)[] bones)
    {
        foreach (var (name, position) in bones)
        {
            Add(name, parent, position);
            parent = name;
        }

        return this;
    }

    /// <summary>Gives every left or right bone its twin on the other side.</summary>
    public Skeleton Mirror()
    {
        foreach (var (name, parent, position) in byName.Values.Where(bone => !byName.ContainsKey(OtherSide(bone.Name))).ToList())
            Add(OtherSide(name), parent == null ? null : OtherSide(parent), position with { X = -position.X });
        return this;
    }

    public IEnumerator<Bone> GetEnumerator() => byName.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>From a joint to its child, preferably one of the given bones; a last bone carries on as its parent came.</summary>
    internal (Vector3 From, Vector3 To) SpanOf(string name, string[] among)
    {
        var (_, parent, position) = Get(name);
        var children = byName.Values.Where(bone => bone.Parent == name && bone.Position != position);
        var child = children.OrderByDescending(bone => among.Contains(bone.Name)).FirstOrDefault();
        return (position, child?.Position ?? (parent == null ? position : position * 2 - this[parent]));
    }

    [GeneratedRegex("(?<![A-Za-z])[LR](?![A-Za-z])|[Ll]eft|(?<![a-z])right|Right")]
    private static partial Regex Side();

    private Bone Get(string name) => byName.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"there is no bone \"{name}\"");
}
