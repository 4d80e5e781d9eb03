namespace Module;

/// <summary>How many cats the player has drawn today, as the server counts them.</summary>
public class GashaponData
{
    public int m_today_draw_times;

    public void InitData(gashapon_init_s2c gg) => m_today_draw_times = gg.today_draw_times;

    public void UpdateData(gashapon_update_s2c gg) => m_today_draw_times = gg.today_draw_times;

    public int GetTodayDrawTimes() => m_today_draw_times;
}
