/// <summary>Ids and reward states of timed activities.</summary>
public static class ActivityDefine
{
    public const int SEVEN_CHECKIN_DAYS = 7;
    public const int ACT_OPEN_TAG = 1;
    /// <summary>
    /// Zero, so an unset tag reads as closed.
    /// </summary>
    public const int ACT_CLOSE_TAG = 0;

    public enum ActivityId
    {
        SEVEN_CHECKIN = 1,
    }

    public enum ActivityType
    {
        NORMAL = 0,
        Special = 1,
    }

    /// <summary>
    /// Starts at 1, so an unset state is none of the three, not even CannotGet.
    /// </summary>
    public enum RewardState
    {
        CannotGet = 1,
        CanAndNotGet = 2,
        HadGet = 3,
    }
}
