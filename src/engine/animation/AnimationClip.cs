/*
 * Holds channels with a length and a loop flag, and turns a normalized time into seconds at which
 * they can be sampled. The public constructor fills a clip from code, while the private one leaves
 * it empty for Read. Write and Read must handle the same fields in the same order, or stored clips
 * load wrongly.
 */
namespace Purrlieu.Engine.Animation;

/// <summary>Keyframed channels that play together.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Without a length, the clip ends at its last key.</summary>
    public AnimationClip(string name, IEnumerable<AnimationChannel> channels, bool loop = false, float? length = null)
    {
        Name = name;
        Loop = loop;
        ChannelArray = [.. channels];
        // DefaultIfEmpty gives a clip without channels a length of 0, where Max alone would throw.
        Length = length ?? ChannelArray.Select(channel => channel.Times[^1]).DefaultIfEmpty().Max();
    }

    private AnimationClip()
    {
    }

    /// <summary>In seconds.</summary>
    public float Length { get; private set; }
    public bool Loop { get; private set; }
    public IReadOnlyList<AnimationChannel> Channels => ChannelArray;

    internal AnimationChannel[] ChannelArray { get; private set; } = [];

    /// <summary>
    /// With a length of 2, a time of 1.25 gives 0.5 s when looping and 2 s when not; looping at
    /// exactly 1 gives 0.
    /// </summary>
    internal float SecondsAt(float normalizedTime) =>
        Length * (Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1));

    protected override void Write(AssetWriter writer)
    {
        writer.Write(Length);
        writer.Write(Loop);
        writer.WriteCount(ChannelArray.Length);
        foreach (var channel in ChannelArray)
        {
            writer.Write(channel.Path);
            writer.Write(channel.Property);
            writer.WriteArray(channel.Times);
            writer.WriteArray(channel.Values);
            writer.WriteArray(channel.Eases);
        }
    }

    protected override void Read(AssetReader reader)
    {
        Length = reader.ReadSingle();
        Loop = reader.ReadBoolean();
        ChannelArray = new AnimationChannel[reader.ReadCount()];
        foreach (ref var channel in ChannelArray.AsSpan())
        {
            var (path, property) = (reader.ReadString(), reader.ReadString());
            channel = new(path, property, reader.ReadArray<float>(), reader.ReadArray<Vector4>(), reader.ReadArray<Ease>());
        }
    }
}
