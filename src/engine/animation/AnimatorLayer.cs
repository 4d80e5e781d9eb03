namespace Purrlieu.Engine.Animation;

/// <summary>States of which one plays at a time, over whatever the earlier layers play.</summary>
[Stored]
public sealed class AnimatorLayer
{
    public const string BaseName = "Base Layer";

    public string Name = BaseName;
    public float Weight = 1;

    /// <summary>The names of the nodes that the layer may move, each with all below it; empty for every node.</summary>
    public List<string> Mask = [];

    /// <summary>The layer starts in the first.</summary>
    public List<AnimatorState> States = [];
}
