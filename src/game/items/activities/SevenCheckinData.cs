using static ActivityDefine;

namespace Module;

/// <summary>The days of the seven-day check-in that the player has taken, as the server reported them.</summary>
public class SevenCheckinData
{
    public readonly List<byte> m_recved_list = [];

    private static int LoginDays => MainCharManager.Instance.login_days;

    public void InitData(seven_checkin_init_s2c msg)
    {
        m_recved_list.Clear();
        m_recved_list.AddRange(msg.recved_list);
    }

    public void AddRecved(byte recvedId) => m_recved_list.Add(recvedId);

    /// <summary>Counts entries, not distinct days: the server never reports a day twice.</summary>
    public bool GetIsInActivity() => m_recved_list.Count < SEVEN_CHECKIN_DAYS;

    public int GetHadCanGetRewardDayCount()
    {
        var count = 0;
        for (var day = 1; day <= Math.Min(LoginDays, SEVEN_CHECKIN_DAYS); day++)
        {
            if (!m_recved_list.Contains((byte)day))
                count++;
        }

        return count;
    }

    public bool GetHadCanGetReward() => GetHadCanGetRewardDayCount() > 0;

    public int GetRewardStateByDay(byte day)
    {
        if (m_recved_list.Contains(day))
            return (int)RewardState.HadGet;
        return LoginDays < day ? (int)RewardState.CannotGet : (int)RewardState.CanAndNotGet;
    }
}
