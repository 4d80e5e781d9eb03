/*
 * Turns live objects into the neutral values that AssetWriter can write, the reverse of
 * ValueDecoder. Encode chooses by the value's runtime type and calls itself for items, keys and
 * values, while Fill does so for the members of a record. Engine objects are not stored in place
 * but become links, and destroyed ones become null.
 */
using System.Collections;

namespace Purrlieu.Engine;

/// <summary>Turns objects into stored values; <paramref name="link"/> gives the link that stands for an engine object.</summary>
internal sealed class ValueEncoder(Func<EngineObject, object> link)
{
    /// <summary>
    /// The first case that fits wins, so narrow ones stand before wide ones. A ulong keeps its
    /// bits, where Convert.ToInt64 would throw above long.MaxValue; strings and dictionaries must
    /// come before IEnumerable, which they also implement.
    /// </summary>
    public object? Encode(object? value) => value switch
    {
        null => null,
        EngineObject target => target.IsDestroyed ? null : link(target),
        bool or string => value,
        float number => (double)number,
        double => value,
        ulong number => unchecked((long)number),
        Enum => Encode(Convert.ChangeType(value, Enum.GetUnderlyingType(value.GetType()))),
        _ when value.GetType().IsPrimitive => Convert.ToInt64(value),
        Array array when StoredTypes.IsPlain(array.GetType().GetElementType()!) => StoredTypes.MemoryOf(array).ToArray(),
        IDictionary map => map.Keys.Cast<object>().SelectMany(key => new[] { Encode(key), Encode(map[key]) }).ToList(),
        _ when StoredTypes.IsPlain(value.GetType()) => MemoryOf(value),
        _ when StoredMember.IsRecord(value.GetType()) => Fill(new StoredRecord(value.GetType()), value),
        IEnumerable items => items.Cast<object?>().Select(Encode).ToList(),
        _ => throw new NotSupportedException($"a {value.GetType().Name} cannot be stored: mark it [Stored], or its member [NotStored]"),
    };

    public StoredRecord Fill(StoredRecord record, object source)
    {
        foreach (var member in StoredMember.Of(source.GetType()))
        {
            var value = member.Get(source);
            // A marked mask is stored as a list of names instead of a number, and ValueDecoder
            // knows it by finding a list where an int is wanted.
            record.Members[member.Name] = value is int mask && LayerMaskAttribute.Marks(member)
                ? LayerMaskAttribute.ToNames(mask)
                : Encode(value);
        }

        return record;
    }

    private static byte[] MemoryOf(object plain)
    {
        // StoredTypes.MemoryOf works on arrays, so the boxed value is first put into an array of
        // one.
        var single = Array.CreateInstance(plain.GetType(), 1);
        single.SetValue(plain, 0);
        return StoredTypes.MemoryOf(single).ToArray();
    }
}
