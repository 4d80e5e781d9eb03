/*
 * Holds three lists of day numbers, which MonthSignManager fills from server messages: InitData
 * replaces them whole, the Add methods extend them and ClearData empties them. The calendar's
 * state and the reward checks are read straight from these lists.
 */
namespace Module;

/// <summary>This month's record as the server keeps it: the days signed, the streak rewards taken, the days doubled.</summary>
public class MonthSignData
{
    public readonly List<byte> m_recved_days = [];
    public readonly List<byte> m_recved_acc_days = [];
    public readonly List<byte> m_recved_double_days = [];

    public void InitData(byte[] recved_days, byte[] recved_acc_days, byte[] recved_double_days)
    {
        // Without this, a second full record would be appended to the first and inflate the signed
        // count.
        ClearData();
        m_recved_days.AddRange(recved_days);
        m_recved_acc_days.AddRange(recved_acc_days);
        m_recved_double_days.AddRange(recved_double_days);
    }

    public void ClearData()
    {
        m_recved_days.Clear();
        m_recved_acc_days.Clear();
        m_recved_double_days.Clear();
    }

    public bool IsSigned(byte day) => m_recved_days.Contains(day);

    public bool IsDouble(byte day) => m_recved_double_days.Contains(day);

    public void AddRecvedDays(byte day) => AddNew(m_recved_days, day);

    public void AddRecvedAccDays(byte day) => AddNew(m_recved_acc_days, day);

    public void AddRecvedDoubleDays(byte day) => AddNew(m_recved_double_days, day);

    public int GetAccSignedCount() => m_recved_days.Count;

    /// <summary>
    /// Compares the total of signed days, which need not be consecutive, with the threshold. For a
    /// threshold of 7, 5 signed days give NOT_YET and 7 give CAN_RECV; once 7 is among the taken
    /// rewards, the result is RECVED whatever the count.
    /// </summary>
    public AccRewardsType GetAccRewardsType(int day)
    {
        if (m_recved_acc_days.Contains((byte)day))
            return AccRewardsType.RECVED;
        return GetAccSignedCount() < day ? AccRewardsType.NOT_YET : AccRewardsType.CAN_RECV;
    }

    /// <summary>0 stands for nothing to add.</summary>
    private static void AddNew(List<byte> list, byte day)
    {
        // Duplicates are skipped because GetAccSignedCount is simply the length of the list.
        if (day != 0 && !list.Contains(day))
            list.Add(day);
    }
}
