/*
 * Checks how JSON values become table fields and how lists turn into bracket texts and back.
 * Convert parses a text, sends it through the reader for one field kind and renders the result as
 * a string, so that one theory can compare all kinds.
 */
using Proto;

namespace Purrlieu.Game.Tests;

public class FieldConversionTests
{
    private static string Convert(FieldKind kind, string json)
    {
        var value = MiniJson.Parse(json);
        return kind switch
        {
            FieldKind.Int => $"{MiniJsonHelper.ToInt(value)}",
            FieldKind.String => MiniJsonHelper.ToString(value),
            FieldKind.IntList => ListFieldHelper.FromIntList(MiniJsonHelper.ToIntList(value)),
            FieldKind.FloatList => ListFieldHelper.FromFloatList(MiniJsonHelper.ToFloatList(value)),
            FieldKind.StringList => ListFieldHelper.FromStringList(MiniJsonHelper.ToStringList(value)),
            _ => ListFieldHelper.FromIntListList(MiniJsonHelper.ToIntListList(value)),
        };
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold, so its digits must not pass
    /// through one. A lone value becomes a list of one, but a lone 3 inside a list of lists becomes
    /// an empty list.
    /// </summary>
    [Theory]
    [InlineData(FieldKind.Int, "\"12\"", "12")]
    [InlineData(FieldKind.Int, "2.0", "2")]
    [InlineData(FieldKind.String, "true", "True")]
    [InlineData(FieldKind.String, "9007199254740993", "9007199254740993")]
    [InlineData(FieldKind.IntList, "5", "[5]")]
    [InlineData(FieldKind.IntList, "null", "[]")]
    [InlineData(FieldKind.IntList, "[1, \"2\"]", "[1,2]")]
    [InlineData(FieldKind.FloatList, "1.5", "[1.5]")]
    [InlineData(FieldKind.StringList, "\"a\"", "[a]")]
    [InlineData(FieldKind.IntListList, "[[1, 2], 3]", "[[1,2],[]]")]
    [InlineData(FieldKind.IntListList, "3", "[]")]
    public void Values_are_read_leniently(FieldKind kind, string json, string expected) => Assert.Equal(expected, Convert(kind, json));

    /// <summary>
    /// 2147483648 is one more than an int can hold. A float list refuses the whole number 1,
    /// although 1.5 is accepted above.
    /// </summary>
    [Theory]
    [InlineData(FieldKind.Int, "1.5")]
    [InlineData(FieldKind.Int, "2147483648")]
    [InlineData(FieldKind.String, "null")]
    [InlineData(FieldKind.IntList, "[null]")]
    [InlineData(FieldKind.IntList, "\"5\"")]
    [InlineData(FieldKind.FloatList, "1")]
    public void Unsuitable_values_are_refused(FieldKind kind, string json) => Assert.ThrowsAny<Exception>(() => Convert(kind, json));

    [Theory]
    [InlineData("[]")]
    [InlineData("[[1,2],[3]]")]
    public void Bracket_texts_round_trip(string text) =>
        Assert.Equal(text, ListFieldHelper.FromIntListList(ListFieldHelper.ToIntListList(text)));
}
