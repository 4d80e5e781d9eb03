using System.Globalization;
using System.Numerics;

namespace Proto;

/// <summary>Converts the values that <see cref="MiniJson"/> gives. Numbers go through their text, so 12 and "12" are alike.</summary>
public static partial class MiniJsonHelper
{
    public static string ToString(object? strobj) => strobj switch
    {
        null => throw new ArgumentNullException(nameof(strobj)),
        double real => real.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ToString(strobj, CultureInfo.InvariantCulture) ?? "",
    };

    public static int ToInt(object? intobj) => int.Parse(ToString(intobj), CultureInfo.InvariantCulture);

    public static long ToInt64(object? intobj) => long.Parse(ToString(intobj), CultureInfo.InvariantCulture);

    public static float ToFloat(object? fltobj) => (float)double.Parse(ToString(fltobj), NumberStyles.Float, CultureInfo.InvariantCulture);

    public static Vector2 ToVector2(object? pointobj) => new(Coordinate(pointobj, "x"), Coordinate(pointobj, "y"));

    public static List<int> ToIntList(object? intList) => Elements<long>(intList).ConvertAll(ToInt);

    public static List<float> ToFloatList(object? floatList) => Elements<double>(floatList).ConvertAll(ToFloat);

    public static List<string> ToStringList(object? strList) => Elements<string>(strList).ConvertAll(ToString);

    /// <summary>An element that is not itself a list gives a null entry.</summary>
    public static List<IntegerList> ToIntListList(object? intListList) => intListList is List<object?> lists
        ? lists.ConvertAll(inner => inner is List<object?> ? IntegerList.WrapIntegerList(ToIntList(inner)) : null!)
        : [];

    /// <summary>A null element gives a null entry.</summary>
    public static List<StringList> ToStringListList(object? strListList) => strListList is List<object?> lists
        ? lists.ConvertAll(inner => inner is null ? null! : StringList.WrapStringList(ToStringList(inner)))
        : [];

    /// <summary>The elements of a list, where one <typeparamref name="TLone"/> may stand for a list of one.</summary>
    private static List<object?> Elements<TLone>(object? value) => value switch
    {
        null => [],
        TLone => [value],
        _ => (List<object?>)value,
    };

    private static float Coordinate(object? point, string axis) =>
        point is Dictionary<string, object?> members
        && members.GetValueOrDefault(axis) is { } value
        && double.TryParse(ToString(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var coordinate)
            ? (float)coordinate
            : 0;
}
