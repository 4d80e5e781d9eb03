/*
 * Builds objects from the neutral values that AssetReader or a template supplies. Decode chooses
 * by the stored value and the wanted type together, and calls itself for items, keys and members;
 * Fill does the same for the members of an object that already exists. Links go to follow, and
 * Target checks that what comes back suits the member. A value that suits no case throws instead
 * of being dropped.
 */
using System.Collections;

namespace Purrlieu.Engine;

/// <summary>Turns stored values into objects; <paramref name="follow"/> gives the target of a link, knowing the wanted type.</summary>
internal sealed class ValueDecoder(Func<object, Type, EngineObject?> follow)
{
    public object? Decode(object? value, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The order of cases matters. Enums and ulong come before ChangeType, which cannot make an
        // enum from a long and would overflow on a ulong stored as a negative number: -1 stands
        // for ulong.MaxValue. A list wanted as an int holds the layer names of a mask.
        return value switch
        {
            null => null,
            AssetLink or NodeLink => Target(value, type),
            long number when type.IsEnum => Enum.ToObject(type, number),
            long number when type == typeof(ulong) => unchecked((ulong)number),
            bool or long or double or string => Convert.ChangeType(value, type),
            byte[] memory => FromMemory(memory, type),
            List<object?> layers when type == typeof(int) => LayerMaskAttribute.FromNames(layers),
            List<object?> items when StoredTypes.IsDictionary(type) => ToDictionary(items, type),
            List<object?> items when StoredTypes.ItemOf(type) is { } item => ToList(items, type, item),
            StoredRecord record when record.Type.IsAssignableTo(type) && !record.Type.IsAssignableTo(typeof(Component)) =>
                Fill(StoredTypes.Create(record.Type), record),
            _ => throw Misfit(type),
        };
    }

    /// <summary>Sets the members that the record names. Those that the code no longer has are passed over.</summary>
    public object Fill(object target, StoredRecord record)
    {
        // Goes by the members of the target, so one that the record does not name keeps the value
        // it already has.
        foreach (var member in StoredMember.Of(target.GetType()))
        {
            if (record.Members.TryGetValue(member.Name, out var value))
                member.Set(target, Decode(value, member.Type));
        }

        return target;
    }

    private static InvalidDataException Misfit(Type type) => new($"a stored value is no {type.Name}");

    private static object FromMemory(byte[] memory, Type type)
    {
        var item = StoredTypes.ItemOf(type);
        var plain = item ?? type;
        var size = StoredTypes.IsPlain(plain) ? StoredTypes.SizeOf(plain) : throw Misfit(type);
        // A single value must match its size exactly, while a list needs a whole number of items:
        // for int[], 12 bytes give three items, 10 bytes throw and none give an empty array.
        if (item == null ? memory.Length != size : memory.Length % size != 0)
            throw Misfit(type);

        var array = Array.CreateInstance(plain, memory.Length / size);
        memory.CopyTo(StoredTypes.MemoryOf(array));
        return item == null ? array.GetValue(0)! : AsList(array, type);
    }

    /// <summary>
    /// An array serves directly for an array type or a list interface; a List is constructed as a
    /// copy of it. The parameter's type Array makes it pass as one constructor argument, where an
    /// object[] would be spread over several.
    /// </summary>
    private static object AsList(Array array, Type type) =>
        type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, array)!;

    /// <summary>
    /// A link to a template also suits a member that wants a component: it gets the template's
    /// first component of that type. A null target stays null.
    /// </summary>
    private EngineObject? Target(object link, Type type) => follow(link, type) switch
    {
        null => null,
        var target when type.IsInstanceOfType(target) => target,
        SceneObject template when template.GetAll<Component>().FirstOrDefault(type.IsInstanceOfType) is { } component => component,
        _ => throw Misfit(type),
    };

    private object ToList(List<object?> items, Type type, Type item)
    {
        var array = Array.CreateInstance(item, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Decode(items[i], item), i);

        return AsList(array, type);
    }

    /// <summary>
    /// Keys and values alternate in one flat list, as ValueEncoder writes them. A key without a
    /// value at the end is passed over, and the last of equal keys wins.
    /// </summary>
    private IDictionary ToDictionary(List<object?> keysAndValues, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        for (var i = 0; i + 1 < keysAndValues.Count; i += 2)
            map[Decode(keysAndValues[i], type.GenericTypeArguments[0])!] = Decode(keysAndValues[i + 1], type.GenericTypeArguments[1]);

        return map;
    }
}
