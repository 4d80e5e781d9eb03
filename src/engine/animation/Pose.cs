namespace Purrlieu.Engine.Animation;

/// <summary>Mixes clips, layer over layer, and writes the result to the properties below one node.</summary>
internal sealed class Pose
{
    private readonly Slot[] mix;

    public Pose(SceneObject root, List<(string Path, string Property)> properties)
    {
        mix = new Slot[properties.Count];
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i].Target = ChannelTarget.Find(root, properties[i].Path, properties[i].Property);
            mix[i].IsRotation = properties[i].Property == AnimationChannel.Rotation;
        }
    }

    /// <summary>Which slots belong to the named nodes or to nodes below them; null for no names.</summary>
    public bool[]? MaskOf(List<string> names) =>
        names.Count == 0 ? null : [.. mix.Select(slot => IsAtOrBelow(slot.Target?.Node, names))];

    /// <summary>Adds a clip's sample to the layer that is being mixed.</summary>
    public void Add(AnimationChannel[] channels, int[] slots, float seconds, float weight)
    {
        for (var i = 0; i < channels.Length; i++)
        {
            ref var slot = ref mix[slots[i]];
            var value = channels[i].Sample(seconds);
            slot.Sum += value * (slot.IsRotation && Vector4.Dot(slot.Sum, value) < 0 ? -weight : weight);
            slot.Weight += weight;
        }
    }

    /// <summary>Lays the mixed layer over the earlier ones, which fill whatever weight it lacks.</summary>
    public void CloseLayer(bool[]? mask)
    {
        for (var i = 0; i < mix.Length; i++)
        {
            ref var slot = ref mix[i];
            if (slot.Weight > 0 && slot.Target != null && (mask == null || mask[i]))
            {
                if (!slot.WasDriven)
                    slot.Rest = slot.Target.Read();
                var below = slot.IsDriven ? slot.Value : slot.Rest;
                var lack = Math.Max(1 - slot.Weight, 0);
                slot.Value = slot.Sum + below * (slot.IsRotation && Vector4.Dot(slot.Sum, below) < 0 ? -lack : lack);
                slot.IsDriven = slot.WasDriven = true;
            }

            slot.Sum = default;
            slot.Weight = 0;
        }
    }

    /// <summary>Writes what was driven. A property that no longer is goes back, once, to the value it had before.</summary>
    public void Write()
    {
        foreach (ref var slot in mix.AsSpan())
        {
            if (!slot.WasDriven)
                continue;
            var value = slot.IsDriven ? slot.Value : slot.Rest;
            slot.WasDriven = slot.IsDriven;
            slot.IsDriven = false;
            if (!slot.Target!.Node.IsDestroyed)
                slot.Target.Write(value);
        }
    }

    private static bool IsAtOrBelow(SceneObject? node, List<string> names) =>
        node != null && (names.Contains(node.Name) || IsAtOrBelow(node.Parent, names));

    private struct Slot
    {
        public Vector4 Sum, Value, Rest;
        public ChannelTarget? Target;
        public float Weight;
        public bool IsRotation, IsDriven, WasDriven;
    }
}
