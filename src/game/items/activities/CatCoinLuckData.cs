/*
 * Keeps the latest numbers the server sent for CatCoinLuckManager; each InitData overload replaces
 * both counts and leaves the last drawn value alone.
 */
namespace Module;

/// <summary>The draws in hand, those still to be earned by adverts today, and the value of the last draw.</summary>
public class CatCoinLuckData
{
    public int m_have_count;
    public int m_today_last_count;
    public int m_rand;

    public void InitData(cat_coin_luck_init_s2c msg) => Counts(msg.have_count, msg.today_last_count);

    public void InitData(cat_coin_luck_reinit_s2c msg) => Counts(msg.have_count, msg.today_last_count);

    public void InitData(cat_coin_luck_video_suc_s2c msg) => Counts(msg.have_count, msg.today_last_count);

    public void InitData(cat_coin_luck_update_s2c msg) => Counts(msg.have_count, msg.today_last_count);

    public void InitRand(int rand) => m_rand = rand;

    /// <summary>
    /// Used with InitRand when a draw's result comes: the draws in hand change, while today's
    /// remaining count stays as it was.
    /// </summary>
    public void InitHaveCount(int have_count) => m_have_count = have_count;

    public int GetRand() => m_rand;

    public int GetHaveCount() => m_have_count;

    public int GetTodayLastCount() => m_today_last_count;

    private void Counts(int have, int todayLast) => (m_have_count, m_today_last_count) = (have, todayLast);
}
