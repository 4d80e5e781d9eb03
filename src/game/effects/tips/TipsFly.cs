namespace Module;

/// <summary>A tip that waits for the end of a change of scene.</summary>
public record struct TipsFly(TipsFly.TipsFlyType p_type, string p_tips)
{
    public enum TipsFlyType
    {
        EVALUATE = 1,
    }
}
