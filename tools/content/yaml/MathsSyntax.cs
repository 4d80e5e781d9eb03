namespace Purrlieu.Content;

/// <summary><c>[x, y]</c>, or one number for both.</summary>
internal sealed class Vector2Syntax : ValueSyntax<Vector2>
{
    public override Vector2 Parse(YamlValue value, BuildContext context) => value.OneOrMany switch
    {
        [var both] => new(both.AsFloat()),
        [var x, var y] => new(x.AsFloat(), y.AsFloat()),
        _ => throw value.Error("[x, y] is needed here"),
    };
}

/// <summary><c>[x, y, z]</c>, <c>[x, y]</c>, or one number for all three.</summary>
internal sealed class Vector3Syntax : ValueSyntax<Vector3>
{
    public static Vector3 Read(YamlValue value, float z = 0) => value.OneOrMany switch
    {
        [var all] => new(all.AsFloat()),
        [var x, var y] => new(x.AsFloat(), y.AsFloat(), z),
        [var x, var y, var depth] => new(x.AsFloat(), y.AsFloat(), depth.AsFloat()),
        _ => throw value.Error("[x, y] or [x, y, z] is needed here"),
    };

    public override Vector3 Parse(YamlValue value, BuildContext context) => Read(value);
}

/// <summary>Degrees around <c>[x, y, z]</c>, or one number for a turn in the picture's plane.</summary>
internal sealed class RotationSyntax : ValueSyntax<Quaternion>
{
    public override Quaternion Parse(YamlValue value, BuildContext context) =>
        Quaternion.FromEuler(value.IsScalar ? new Vector3(0, 0, value.AsFloat()) : Vector3Syntax.Read(value));
}

/// <summary>A name of the palette or hexadecimal digits, either with an opacity ("ink 50%"); or <c>[r, g, b, a]</c>.</summary>
internal sealed class ColorSyntax : ValueSyntax<Color>
{
    private const string PaletteFile = "_colors.yaml";

    public override Color Parse(YamlValue value, BuildContext context)
    {
        if (value.IsList)
        {
            return value.Items.Select(item => item.AsFloat()).ToArray() switch
            {
                [var r, var g, var b] => new Color(r, g, b),
                [var r, var g, var b, var a] => new Color(r, g, b, a),
                _ => throw value.Error("[r, g, b] or [r, g, b, a] is needed here"),
            };
        }

        return value.Text.Split(' ') switch
        {
            [var name] => Named(name, value, context),
            [var name, [.. var percent, '%']] =>
                Named(name, value, context) with { A = new YamlValue(value.Place, percent).AsFloat() / 100 },
            _ => throw value.Error($"\"{value.Text}\" is not a colour"),
        };
    }

    private static Color Named(string name, YamlValue value, BuildContext context)
    {
        if (Color.TryParse(name, out var color))
            return color;

        var palette = context.Exists(PaletteFile) ? context.Values.Shared(PaletteFile).Entries : [];
        return palette.FirstOrDefault(entry => entry.Key == name) is { } known
            ? Color.TryParse(known.Value.Text, out color) ? color : throw known.Error($"\"{known.Value.Text}\" is not a colour")
            : throw value.Error($"\"{name}\" is not a colour{Spelling.Hint(name, palette.Select(entry => entry.Key))}");
    }
}

/// <summary>Keys as <c>[time, value, in slope, out slope]</c>, or values spread evenly from 0 to 1 and joined by lines.</summary>
internal sealed class CurveSyntax : ValueSyntax<Curve>
{
    public override bool Accepts(YamlValue value) => !value.IsMap;

    public override Curve Parse(YamlValue value, BuildContext context)
    {
        if (!value.OneOrMany.All(item => item.IsScalar))
            return Curve.Of(context.Convert<CurveKey[]>(value));

        var values = context.Convert<float[]>(value);
        float steps = Math.Max(1, values.Length - 1);
        return Curve.Of([.. values.Select((height, i) => new CurveKey(i / steps, height, SlopeAfter(i - 1), SlopeAfter(i)))]);

        float SlopeAfter(int i) => i < 0 || i + 1 >= values.Length ? 0 : (values[i + 1] - values[i]) * steps;
    }
}

/// <summary>Stops as <c>[time, colour]</c>, or colours spread evenly from 0 to 1.</summary>
internal sealed class GradientSyntax : ValueSyntax<Gradient>
{
    public override bool Accepts(YamlValue value) => !value.IsMap;

    public override Gradient Parse(YamlValue value, BuildContext context)
    {
        var stops = value.OneOrMany;
        return Gradient.Of([.. stops.Select((stop, i) => stop.IsScalar
            ? new GradientStop((float)i / Math.Max(1, stops.Count - 1), context.Convert<Color>(stop))
            : context.Convert<GradientStop>(stop))]);
    }
}
