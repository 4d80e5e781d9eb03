namespace Purrlieu.Engine.Animation;

/// <summary>Keyframed channels that play together.</summary>
public sealed class AnimationClip : EngineObject
{
    /// <summary>Without a length, the clip ends at its last key.</summary>
    public AnimationClip(string name, IEnumerable<AnimationChannel> channels, bool loop = false, float? length = null)
    {
        Name = name;
        Loop = loop;
        ChannelArray = [.. channels];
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

    internal float SecondsAt(float normalizedTime) =>
        Length * (Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1));
}
