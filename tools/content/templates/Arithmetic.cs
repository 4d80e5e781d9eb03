/*
 * Evaluates a sum by recursive descent over a queue of tokens. Sum calls Product and Product calls
 * Factor, so * binds tighter than +; a bracket leads from Factor back to Sum. Names are looked up
 * in the scope, and whatever cannot be read ends in a ContentException.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Purrlieu.Content;

/// <summary>Works out what stands in $( ): numbers, parameters, "size.x", + - * / %, brackets, floor, abs, sin and cos.</summary>
internal sealed partial class Arithmetic(string text, Scope scope, Place place)
{
    private readonly Queue<string> tokens = new(Token().Matches(text).Select(match => match.Value));

    public static double Evaluate(string text, Scope scope, Place place)
    {
        var reader = new Arithmetic(text, scope, place);
        var result = reader.Sum();
        // Leftover tokens, as in "2 3", are refused, and so is a division by zero, which gives
        // infinity or NaN.
        return reader.tokens.Count == 0 && double.IsFinite(result) ? result : throw reader.Unreadable();
    }

    [GeneratedRegex(@"[\w.]+|\S")]
    private static partial Regex Token();

    private double Sum()
    {
        var result = Product();
        // Works from left to right: 7-2-3 is 5-3, so 2.
        while (Take("+", "-") is { } sign)
            result += sign == "+" ? Product() : -Product();

        return result;
    }

    private double Product()
    {
        var result = Factor();
        while (Take("*", "/", "%") is { } sign)
            result = sign switch { "*" => result * Factor(), "/" => result / Factor(), _ => result % Factor() };

        return result;
    }

    /// <summary>
    /// A minus or function takes only the next factor: "floor 7/2" is 3.5, but "floor(7/2)" is 3.
    /// At the end of the text the token is empty, which fails to parse as a number.
    /// </summary>
    private double Factor() => (tokens.TryDequeue(out var token) ? token : "") switch
    {
        "-" => -Factor(),
        "(" => Sum() is var inner && Take(")") != null ? inner : throw Unreadable(),
        "floor" => Math.Floor(Factor()),
        "abs" => Math.Abs(Factor()),
        "sin" => Math.Sin(double.DegreesToRadians(Factor())),
        "cos" => Math.Cos(double.DegreesToRadians(Factor())),
        [var first, ..] name when char.IsLetter(first) => Parameter(name),
        var digits => double.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : throw Unreadable(),
    };

    /// <summary>
    /// A scalar serves for every axis, and an axis missing from a list is 0: with size [4, 5],
    /// size.y is 5 and size.z is 0.
    /// </summary>
    private double Parameter(string name) => name.Split('.') switch
    {
        [var whole] => scope.Get(whole, place).AsDouble(),
        [var list, [var axis and >= 'x' and <= 'z']] =>
            (scope.Get(list, place) is var value && value.IsScalar ? value : value.Items.ElementAtOrDefault(axis - 'x'))?.AsDouble() ?? 0,
        _ => throw Unreadable(),
    };

    /// <summary>
    /// Leaves a token that is not wanted in the queue, so a closing bracket ends the inner Sum and
    /// is then taken by Factor.
    /// </summary>
    private string? Take(params string[] wanted) => tokens.TryPeek(out var next) && wanted.Contains(next) ? tokens.Dequeue() : null;

    private ContentException Unreadable() => new(place, $"\"{text}\" cannot be worked out");
}
