/*
 * Turns each JSON element into plain values with MiniJson.ToValue and hands these to
 * MiniJsonHelper, so that scripts get the same conversions and the same errors as table rows.
 */
using System.Numerics;
using System.Text.Json;

namespace Proto;

/// <summary>The conversions of <see cref="MiniJsonHelper"/> for the values of a JSON document, for scripts.</summary>
public static class JsonFieldHelper
{
    /// <summary>
    /// 12, "12" and 12.0 all give 12, the last as a double whose text is "12"; 1.5 throws
    /// FormatException.
    /// </summary>
    public static int ToInt(JsonElement value) => MiniJsonHelper.ToInt(MiniJson.ToValue(value));

    public static float ToFloat(JsonElement value) => MiniJsonHelper.ToFloat(MiniJson.ToValue(value));

    public static string ToString(JsonElement value) => MiniJsonHelper.ToString(MiniJson.ToValue(value));

    public static Vector2 ToVector2(JsonElement value) => MiniJsonHelper.ToVector2(MiniJson.ToValue(value));

    /// <summary>
    /// A lone 5 gives a list of one, and JSON null an empty list.
    /// </summary>
    public static List<int> ToIntList(JsonElement value) => MiniJsonHelper.ToIntList(MiniJson.ToValue(value));

    public static List<float> ToFloatList(JsonElement value) => MiniJsonHelper.ToFloatList(MiniJson.ToValue(value));

    public static List<string> ToStringList(JsonElement value) => MiniJsonHelper.ToStringList(MiniJson.ToValue(value));

    public static List<IntegerList> ToIntListList(JsonElement value) => MiniJsonHelper.ToIntListList(MiniJson.ToValue(value));

    public static List<StringList> ToStringListList(JsonElement value) => MiniJsonHelper.ToStringListList(MiniJson.ToValue(value));
}
