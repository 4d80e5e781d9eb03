/*
 * Flattens an animator controller into lookup tables: each distinct path and property becomes a
 * slot number, each clip one shared plan, each state an index. The constructor does all the work.
 * It walks the layers, Resolve turns every motion into a plan, and SlotOf hands out slots on the
 * way, so Slots is complete only once the constructor returns.
 */
namespace Purrlieu.Engine.Animation;

/// <summary>A controller with its names resolved to indices, shared by all animators that play it.</summary>
internal sealed class ControllerPlan
{
    private readonly Dictionary<(string Path, string Property), int> slotIndices = [];
    private readonly Dictionary<AnimationClip, ClipPlan> clips = [];

    public ControllerPlan(AnimatorController controller)
    {
        foreach (var layer in controller.Layers)
        {
            var states = new Dictionary<string, StatePlan>();
            foreach (var state in layer.States)
            {
                // Layers.Count is this layer's own index, because the layer is added only after
                // its states.
                var plan = new StatePlan(state, layer.Name, Layers.Count, States.Count, Resolve(state.Motion));
                states.TryAdd(state.Name, plan);
                States.Add(plan);
            }

            // Linking waits for a second pass because Next may name a later state; a name that
            // this layer lacks gives null.
            foreach (var state in states.Values)
                state.Next = states.GetValueOrDefault(state.Source.Next);
            Layers.Add(states);
        }
    }

    /// <summary>Every property that some clip drives.</summary>
    public List<(string Path, string Property)> Slots { get; } = [];
    public List<Dictionary<string, StatePlan>> Layers { get; } = [];
    public List<StatePlan> States { get; } = [];
    public IReadOnlyCollection<AnimationClip> Clips => clips.Keys;

    /// <summary>
    /// A clip takes precedence over children. Children are sorted because BlendPlan searches them
    /// in rising order.
    /// </summary>
    private MotionPlan? Resolve(Motion? motion) => motion switch
    {
        { Clip: { } clip } => clips.GetValueOrDefault(clip)
            ?? (clips[clip] = new ClipPlan(clip, [.. clip.Channels.Select(SlotOf)])),
        { Children.Count: > 0 } tree => new BlendPlan(
            Animator.Hash(tree.Parameter),
            [.. tree.Children.OrderBy(child => child.At).Select(child => (child.At, Resolve(child)!))]),
        _ => null,
    };

    private int SlotOf(AnimationChannel channel)
    {
        var slot = (channel.Path, channel.IsRotation ? AnimationChannel.Rotation : channel.Property);
        // The count before adding is the new entry's position, so a repeated pair gets its earlier
        // number back.
        if (slotIndices.TryAdd(slot, Slots.Count))
            Slots.Add(slot);
        return slotIndices[slot];
    }
}

/// <summary>A state of a <see cref="ControllerPlan"/>.</summary>
internal sealed class StatePlan(AnimatorState source, string layerName, int layer, int index, MotionPlan? motion)
{
    private const float Shortest = 0.001f;

    public AnimatorState Source { get; } = source;
    public int Layer { get; } = layer;

    /// <summary>Its place among the states of all layers.</summary>
    public int Index { get; } = index;
    public MotionPlan? Motion { get; } = motion;
    public int NameHash { get; } = Animator.Hash(source.Name);
    public int FullPathHash { get; } = Animator.Hash($"{layerName}.{source.Name}");
    public StatePlan? Next { get; set; }

    /// <summary>
    /// A 2 second motion at speed -0.5 lasts 4 seconds. At speed 0 the division overflows to
    /// infinity, so normalized time stands still.
    /// </summary>
    public float Length(Dictionary<int, float> parameters) =>
        Math.Max(Motion?.Length(parameters) ?? 1, Shortest) / Math.Max(Math.Abs(Source.Speed), float.Epsilon);
}
