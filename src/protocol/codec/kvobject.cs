/*
 * Carries one attribute over the wire as a 16-bit key and then a bare value, with no type tag, so
 * writer and reader both work out the value's layout from the key. An instance is either built
 * from a key and a value, or made empty and filled by a single decode. Encoding picks the layout
 * by type in WriteValue. Decoding tries the common kinds through a FieldReader first, and leaves
 * lists, pairs and ternaries to ReadValue on the stream itself.
 */
using System.Runtime.CompilerServices;
using static kq_net.KvConst;

namespace kq_net;

/// <summary>An attribute whose key alone decides the type of its value.</summary>
public sealed class kvobject : packobject
{
    /// <summary>
    /// Each kind owns a run of this many keys, which type relies on to turn a key into its kind by
    /// division.
    /// </summary>
    private const uint KeysPerKind = 1000;

    /// <summary>
    /// Stays INVALID_KEY until it is set or decoded, and decode uses that to tell a fresh instance
    /// from a filled one.
    /// </summary>
    public uint key;

    /// <summary>Boxed as exactly the key's wire type; lists are arrays.</summary>
    public object value = null!;

    /// <summary>
    /// Makes an empty instance for decode to fill; value is null until then.
    /// </summary>
    public kvobject()
    {
    }

    /// <summary>Keeps a deep copy, so that the caller may go on changing its value.</summary>
    public kvobject(uint k, object v)
    {
        key = k;
        value = Copy(v);
    }

    /// <summary>
    /// Kinds count from 0 and keys from 1, hence the subtraction: key 1000 gives 999 / 1000 = 0,
    /// key 1001 gives 1, and key 3022 gives 3.
    /// </summary>
    public int type => key is INVALID_KEY or > INT64TERNLIST_KEY_END ? KV_INVALID : (int)((key - 1) / KeysPerKind);

    public bool encode(PacketStream pack)
    {
        // Refuses before anything is written, so the stream is unchanged when this returns false.
        if (type == KV_INVALID)
            return false;

        pack.write((ushort)key);
        try
        {
            WriteValue(pack);
        }
        catch (CountOverflowException e)
        {
            // The stream knows only its current field name, so the key is added here: "A field"
            // becomes "A field (attribute 42)". By now the key itself is already in the stream.
            throw new CountOverflowException($"{e.Name} (attribute {key})", e.Count, e.Unit);
        }

        return true;
    }

    /// <summary>
    /// Works once per instance. After a key of no known kind it returns false with that key kept
    /// and its two bytes consumed.
    /// </summary>
    public bool decode(PacketStream pack)
    {
        if (key != INVALID_KEY)
            return false;

        var fields = pack.OpenFields();
        key = fields.readUnsignedShort();
        var plain = ReadPlainValue(key, ref fields);
        // Must come before ReadValue: it moves the stream past what the reader took, at least the
        // key. Otherwise ReadValue would take the key's bytes for the start of the value.
        pack.CloseFields(fields);
        if ((plain ?? ReadValue(pack)) is not { } read)
            return false;

        value = read;
        return true;
    }

    private void WriteValue(PacketStream pack)
    {
        // Unboxing needs the exact type: an int stored under a KV_INT16 key throws
        // InvalidCastException rather than being narrowed.
        switch (type)
        {
            case KV_BOOL: pack.write((bool)value); break;
            case KV_INT8: pack.write((byte)value); break;
            case KV_INT16: pack.write((short)value); break;
            case KV_INT32: pack.write((int)value); break;
            case KV_INT64: pack.write((long)value); break;
            case KV_STRING: pack.writeUTF((string)value); break;
            case KV_BOOLLIST: pack.write((bool[])value); break;
            case KV_INT8LIST: pack.write((byte[])value); break;
            case KV_INT16LIST: pack.write((short[])value); break;
            case KV_INT32LIST: pack.write((int[])value); break;
            case KV_INT64LIST: pack.write((long[])value); break;
            case KV_STRINGLIST: pack.write((string[])value); break;
            case KV_PAIR8: pack.write((Pair<byte>)value); break;
            case KV_PAIR16: pack.write((Pair<short>)value); break;
            case KV_PAIR32: pack.write((Pair<int>)value); break;
            case KV_PAIR64: pack.write((Pair<long>)value); break;
            case KV_TERN8: pack.write((Ternary<byte>)value); break;
            case KV_TERN16: pack.write((Ternary<short>)value); break;
            case KV_TERN32: pack.write((Ternary<int>)value); break;
            case KV_TERN64: pack.write((Ternary<long>)value); break;
            case KV_PAIR8LIST: pack.write((Pair<byte>[])value); break;
            case KV_PAIR16LIST: pack.write((Pair<short>[])value); break;
            case KV_PAIR32LIST: pack.write((Pair<int>[])value); break;
            case KV_PAIR64LIST: pack.write((Pair<long>[])value); break;
            case KV_TERN8LIST: pack.write((Ternary<byte>[])value); break;
            case KV_TERN16LIST: pack.write((Ternary<short>[])value); break;
            case KV_TERN32LIST: pack.write((Ternary<int>[])value); break;
            case KV_TERN64LIST: pack.write((Ternary<long>[])value); break;
        }
    }

    // The kinds that most attributes have, read without a call for each, and told apart by their key's range as the rows of
    // KvConst lie; null for the others.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static object? ReadPlainValue(uint key, ref FieldReader fields) => key switch
    {
        INVALID_KEY => null,
        <= BOOL_KEY_END => fields.readBoolean(),
        <= INT8_KEY_END => fields.readByte(),
        <= INT16_KEY_END => fields.readShort(),
        <= INT32_KEY_END => fields.readInt(),
        <= INT64_KEY_END => fields.readInt64(),
        <= STRING_KEY_END => fields.readUTF(),
        _ => null,
    };

    /// <summary>
    /// Expects the stream to stand right behind the key. Its kinds must match the casts in
    /// WriteValue and the key ranges in ReadPlainValue; null means that the key has no kind.
    /// </summary>
    private object? ReadValue(PacketStream pack) => type switch
    {
        KV_BOOL => pack.readBoolean(),
        KV_INT8 => pack.readByte(),
        KV_INT16 => pack.readShort(),
        KV_INT32 => pack.readInt(),
        KV_INT64 => pack.readInt64(),
        KV_STRING => pack.readUTF(),
        KV_BOOLLIST => pack.readBooleanList(),
        KV_INT8LIST => pack.readInt8List(),
        KV_INT16LIST => pack.readInt16List(),
        KV_INT32LIST => pack.readInt32List(),
        KV_INT64LIST => pack.readInt64List(),
        KV_STRINGLIST => pack.readStringList(),
        KV_PAIR8 => pack.readPair8(),
        KV_PAIR16 => pack.readPair16(),
        KV_PAIR32 => pack.readPair32(),
        KV_PAIR64 => pack.readPair64(),
        KV_TERN8 => pack.readTernary8(),
        KV_TERN16 => pack.readTernary16(),
        KV_TERN32 => pack.readTernary32(),
        KV_TERN64 => pack.readTernary64(),
        KV_PAIR8LIST => pack.readPair8List(),
        KV_PAIR16LIST => pack.readPair16List(),
        KV_PAIR32LIST => pack.readPair32List(),
        KV_PAIR64LIST => pack.readPair64List(),
        KV_TERN8LIST => pack.readTernary8List(),
        KV_TERN16LIST => pack.readTernary16List(),
        KV_TERN32LIST => pack.readTernary32List(),
        KV_TERN64LIST => pack.readTernary64List(),
        _ => null,
    };

    /// <summary>
    /// Boxed numbers are not ICloneable and are kept as they are, since nobody can change them
    /// through the caller's variable; a string's Clone returns the string itself.
    /// </summary>
    private static object Copy(object original)
    {
        var copy = original is ICloneable cloneable ? cloneable.Clone() : original;
        // Cloning an array copies only its references, so the pairs or ternaries in it are cloned
        // one by one. Arrays of numbers do not match this pattern and need no more than the first
        // clone.
        if (copy is ICloneable?[] elements)
        {
            for (var n = 0; n < elements.Length; n++)
                elements[n] = (ICloneable?)elements[n]?.Clone();
        }

        return copy;
    }
}
