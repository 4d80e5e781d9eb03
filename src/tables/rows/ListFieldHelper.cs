/*
 * Writes lists as bracketed text without quotes or escapes, and reads such text back by splitting
 * at brackets and commas. Nested lists are first cut into inner lists, which then go through the
 * readers for flat ones.
 */
using System.Globalization;

namespace Proto;

/// <summary>Converts lists to and from texts such as <c>[[1,2],[3]]</c>, for scripts.</summary>
public static class ListFieldHelper
{
    private const string Empty = "[]";

    public static string FromIntList(List<int>? intList) => Bracket(intList, value => value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The invariant culture keeps a decimal comma from being read back as a divider.
    /// </summary>
    public static string FromFloatList(List<float>? floatList) => Bracket(floatList, value => value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A text comes back whole only if it is not empty and holds no comma or bracket.
    /// </summary>
    public static string FromStringList(List<string>? strList) => Bracket(strList, value => value);

    public static string FromIntListList(List<IntegerList>? intListList) => Bracket(intListList, inner => FromIntList(inner?.list));

    public static string FromStringListList(List<StringList>? strListList) => Bracket(strListList, inner => FromStringList(inner?.list));

    public static List<int> ToIntList(string intList) => ToStringList(intList).ConvertAll(MiniJsonHelper.ToInt);

    public static List<float> ToFloatList(string floatList) => ToStringList(floatList).ConvertAll(MiniJsonHelper.ToFloat);

    public static List<string> ToStringList(string strList) => [.. strList.Split(['[', ']', ','], StringSplitOptions.RemoveEmptyEntries)];

    public static List<IntegerList> ToIntListList(string intListList) =>
        InnerLists(intListList).ConvertAll(inner => IntegerList.WrapIntegerList(ToIntList(inner)));

    public static List<StringList> ToStringListList(string strList) =>
        InnerLists(strList).ConvertAll(inner => StringList.WrapStringList(ToStringList(inner)));

    public static List<string> SplitStringList(string Input, string token) => [.. Input.Split(token)];

    /// <summary>
    /// "[[1,2],[3]]" gives "[[1,2" and "3]]", whose leftover brackets ToStringList drops. Without
    /// the test for "[]", an empty outer list would come back holding one empty list.
    /// </summary>
    private static List<string> InnerLists(string text) => text == Empty ? [] : SplitStringList(text, "],[");

    private static string Bracket<T>(List<T>? values, Func<T, string> format) =>
        values is null ? Empty : $"[{string.Join(',', values.Select(format))}]";
}
