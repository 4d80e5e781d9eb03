namespace Module;

// The pointer runs to and fro along the bar, the faster the longer the fish, and the zone it stands in is the catch.
public partial class FishingUI
{
    /// <summary>Stands the pointer where the run has taken it, from the bar's left end.</summary>
    private void PlaceRow()
    {
        var position = RowPosition(m_fishingingtime, m_barLength, m_fishingmaxspeed, m_fish_length, m_protodata?.speed_rate ?? BaseSpeed);
        m_row.LocalPosition = m_row.LocalPosition with { X = position };
    }

    /// <summary>The pointer's x after <paramref name="time"/> seconds, in the bar's own units from its middle.</summary>
    public static float RowPosition(float time, int barLength, int maxSpeed, int fishLength, int speedRate)
    {
        var length = (float)barLength;
        var k = float.Lerp(BaseSpeed, maxSpeed, Math.Clamp(fishLength / (float)FISHING_MAX_LENGTH, 0, 1));
        var speed = k * (speedRate / 1000f) / 1000f * length;
        var distance = time * speed;
        var laps = (int)distance / barLength;
        var along = distance % length;
        var position = laps % 2 == 0 ? along : length - along;
        return position - length / 2;
    }

    private FishingUIRateType GetRateType(float x) => RateOf(x, m_barLength, m_protodata?.area_range ?? [1, 1, 1]);

    /// <summary>The top zone in the middle, the band around it, or the rest.</summary>
    public static FishingUIRateType RateOf(float x, int barLength, IReadOnlyList<int> range)
    {
        var sum = (float)range.Sum();
        var distance = Math.Abs(x);
        if (distance <= range[0] * barLength * 0.5f / sum)
            return FishingUIRateType.HIGT;
        return distance <= (range[0] + range[1]) * 0.5f / sum * barLength ? FishingUIRateType.MIDDLE : FishingUIRateType.LOW;
    }
}
