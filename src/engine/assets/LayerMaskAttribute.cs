namespace Purrlieu.Engine;

/// <summary>Marks an integer member as a mask of layers, which files store by the layers' names.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LayerMaskAttribute : Attribute
{
    /// <summary>As the first name, it turns the list into "every layer but these".</summary>
    internal const string AllBut = "all";

    internal static bool Marks(StoredMember member) => member.Member.IsDefined(typeof(LayerMaskAttribute), inherit: false);

    internal static List<object?> ToNames(int mask) => mask < 0
        ? [AllBut, .. ToNames(~mask)]
        : [.. Enumerable.Range(0, 32).Where(layer => Layers.Holds(mask, layer)).Select(Layers.NameOf).Where(name => name != "").Order()];

    internal static int FromNames(List<object?> names) =>
        names is [AllBut, .. var others] ? ~FromNames(others) : Layers.Mask([.. names.Cast<string>()]);
}
