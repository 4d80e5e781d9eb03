namespace Module;

/// <summary>Reads house and furniture colours from their rows, with a plain fallback for rows the pack lacks.</summary>
public static class HouseColors
{
    /// <summary>The colour of a part: its own entry when one names a colour, else the house kind's default.</summary>
    public static int GetPartColorId(List<ik> colors, int protoid, int partIndex)
    {
        foreach (var color in colors)
        {
            if (color.key != partIndex)
                continue;
            if (color.value != 0)
                return color.value;
            // A cleared part shows the default, whatever later entries say.
            break;
        }

        var row = house_proto.Instance.Find(protoid);
        if (row?.default_color is { } defaults && partIndex >= 1 && partIndex <= defaults.Count)
            return defaults[partIndex - 1];

        Log.Error($"house_proto {protoid} has no default colour for part {partIndex}");
        return 0;
    }

    /// <summary>A colour row as a colour; white when the row is missing or short.</summary>
    public static Color ToColor(int colorId)
    {
        if (house_color_proto.Instance.Find(colorId)?.color is [var red, var green, var blue, ..])
            return new(red / 255f, green / 255f, blue / 255f, 1f);

        Log.Error($"house_color_proto {colorId} is missing or has fewer than three numbers");
        return new(1f, 1f, 1f, 1f);
    }

    /// <summary>The model of a house kind; none when the kind has no row.</summary>
    public static int GetModelResId(int protoid)
    {
        if (house_proto.Instance.Find(protoid) is { } row)
            return row.model_id;

        Log.Error($"house_proto {protoid} is missing");
        return 0;
    }
}
