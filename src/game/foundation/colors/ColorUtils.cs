/// <summary>Turns dye values into colours, and into the channel mixes with which a material dyes a model part.</summary>
public static class ColorUtils
{
    private const float DyeUnit = 10000;
    private const float FullChannel = 255;
    private const int HeaviestWeight = 2;

    /// <summary>Hue, saturation and value, each from 0 to 1.</summary>
    public static Color hsv2rgbC(Vector3 hsv)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int firstSector)
        {
            var sector = (firstSector + hsv.X * 6) % 6;
            return hsv.Z * (1 - hsv.Y * Math.Clamp(MathF.Min(sector, 4 - sector), 0, 1));
        }
    }

    public static Color hsvInt2rgbC(hero_tint hsvcolor) => hsv2rgbC(new Vector3(hsvcolor.h, hsvcolor.s, hsvcolor.v) / DyeUnit);

    public static Color hsvInt2rgbC(Ternary<int> hsvcolor) =>
        hsv2rgbC(new Vector3(hsvcolor.first, hsvcolor.second, hsvcolor.third) / DyeUnit);

    /// <summary>For red, green and blue: the weights of the part's own channels, and an offset, that give the wanted colour.</summary>
    public static Vector4[] cal_mix_channel_params(Color sColort, Color tValue)
    {
        var own = Channels(sColort);
        var sorted = own.Order().ToArray();
        return [.. Channels(tValue).Select((wanted, channel) => cal_mix_channel_param(own, sorted, wanted, channel))];
    }

    /// <summary>The mix of one channel, from the part's channels (0 to 255) as they are and in ascending order.</summary>
    public static Vector4 cal_mix_channel_param(int[] sColor, int[] sColor2, int tValue, int targetIdx)
    {
        var most = HeaviestWeight * sColor.Sum();
        if (tValue > most)
            return new Vector4(HeaviestWeight, HeaviestWeight, HeaviestWeight, (tValue - most) / FullChannel);

        var row = Vector4.Zero;
        var reached = sColor[targetIdx];
        row[targetIdx] = reached > tValue ? tValue / (float)reached : 1;
        if (reached >= tValue)
            return row;

        // Equal values all resolve to their first channel, whose weight can then pass the limit; saved dyes look as they do by it.
        for (var i = sColor2.Length - 1; i >= 0; i--)
        {
            var value = sColor2[i];
            var channel = Array.IndexOf(sColor, value);
            var room = channel == targetIdx ? HeaviestWeight - 1 : HeaviestWeight;
            var need = (tValue - reached) / (float)value;
            if (need <= room)
            {
                row[channel] += need;
                break;
            }

            row[channel] = HeaviestWeight;
            reached += room * value;
        }

        return row;
    }

    private static int[] Channels(Color color) =>
        [(int)(color.R * FullChannel), (int)(color.G * FullChannel), (int)(color.B * FullChannel)];
}
