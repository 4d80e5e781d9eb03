/*
 * Builds messages with random contents by reflection, damages copies of frames, and writes values
 * out as text. Message hands a type to Value, which makes the constructor arguments by calling
 * itself, List and Attribute. They share the Random passed in, so equal seeds give equal messages.
 * Describe reads the same fields that Value fills, so two messages can be compared as text.
 */
using System.Buffers.Binary;
using System.Reflection;
using kq_net;

namespace Purrlieu;

/// <summary>Makes messages with random values and frames broken at random, and spells values out so that they can be compared.</summary>
internal static class Samples
{
    private static readonly Type[] Widths = [typeof(byte), typeof(short), typeof(int), typeof(long)];
    private static readonly Type[] Scalars = [typeof(bool), .. Widths, typeof(string)];
    /// <summary>
    /// Strings and not chars, because the last takes two UTF-16 units; in UTF-8 the entries take
    /// from one to four bytes.
    /// </summary>
    private static readonly string[] Letters = ["a", "Z", " ", "\0", "é", "猫", "🐈"];

    private static readonly Type[] Tuples =
        [.. new[] { typeof(Pair<>), typeof(Ternary<>) }.SelectMany(tuple => Widths.Select(width => tuple.MakeGenericType(width)))];

    /// <summary>
    /// The index here picks the key range in Attribute: 0 to 5 are scalars, 6 to 11 their arrays,
    /// 12 to 19 tuples, 20 to 27 tuple arrays. The fields it is built from must stay above, as
    /// static fields are set in textual order.
    /// </summary>
    private static readonly Type[] AttributeKinds =
        [.. Scalars, .. Scalars.Select(type => type.MakeArrayType()), .. Tuples, .. Tuples.Select(type => type.MakeArrayType())];

    /// <summary>
    /// Sorted because reflection promises no order, and a seeded run needs the same one.
    /// </summary>
    public static readonly Type[] MessageTypes =
        [.. typeof(base_message).Assembly.GetTypes().Where(type => type.BaseType == typeof(base_message)).OrderBy(type => type.Name)];

    public static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", ""));

    public static base_message Message(Type type, Random random) => (base_message)Value(type, random);

    /// <summary>
    /// A fresh copy of a real frame made wrong in one of the ways a hostile peer would: random bytes, cut short, or a few
    /// bytes changed. Its length prefix always matches, so that the frame is read whole and its neighbours stay intact.
    /// </summary>
    public static byte[] BrokenFrame(byte[] original, Random random)
    {
        var frame = (byte[])original.Clone();
        switch (random.Next(3))
        {
            case 0:
                frame = new byte[Frame.LengthSize + random.Next(64)];
                random.NextBytes(frame);
                break;
            case 1:
                // The upper bound is exclusive, so a frame with a body loses at least its last
                // byte.
                frame = frame[..random.Next(Frame.LengthSize, frame.Length)];
                break;
            default:
                for (var n = random.Next(1, 4); n > 0; n--)
                    frame[random.Next(Frame.LengthSize, frame.Length)] = (byte)random.Next(256);
                break;
        }

        // Comes last, since the first way fills the prefix with noise and the first two change the
        // length.
        BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)(frame.Length - Frame.LengthSize));
        return frame;
    }

    public static string Describe(object? value) => value switch
    {
        null => "null",
        string or ValueType => $"{value.GetType().Name} {value}",
        Array list => $"{list.GetType().Name} [{string.Join(", ", list.Cast<object>().Select(Describe))}]",
        _ => $"{value.GetType().Name} {{ {string.Join(", ", Fields(value.GetType()).Select(f => Describe(f.GetValue(value))))} }}",
    };

    /// <summary>
    /// Value passes these to the constructor by position, so a type must declare its fields in the
    /// order of its constructor's parameters.
    /// </summary>
    private static FieldInfo[] Fields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    private static object Value(Type type, Random random)
    {
        // Drawn even for strings and arrays, which do not use it; skipping it there would shift
        // the values that follow for a given seed.
        var bits = random.NextInt64(long.MinValue, long.MaxValue);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => bits < 0,
            TypeCode.Byte => (byte)bits,
            TypeCode.Int16 => (short)bits,
            TypeCode.UInt16 => (ushort)bits,
            TypeCode.Int32 => (int)bits,
            TypeCode.UInt32 => (uint)bits,
            TypeCode.Int64 => bits,
            TypeCode.String => string.Concat(random.GetItems(Letters, random.Next(6))),
            _ when type.IsArray => List(type.GetElementType()!, random),
            _ when type == typeof(kvobject) => Attribute(random),
            _ => Activator.CreateInstance(type, [.. Fields(type).Select(field => Value(field.FieldType, random))])!,
        };
    }

    private static Array List(Type element, Random random)
    {
        var list = Array.CreateInstance(element, random.Next(4));
        for (var n = 0; n < list.Length; n++)
            list.SetValue(Value(element, random), n);
        return list;
    }

    private static kvobject Attribute(Random random)
    {
        var kind = random.Next(AttributeKinds.Length);
        // Kind 2, a short, gets a key from 2001 to 3000.
        return new kvobject((uint)(kind * 1000 + random.Next(1, 1001)), Value(AttributeKinds[kind], random));
    }
}
