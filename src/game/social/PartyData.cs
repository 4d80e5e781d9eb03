/*
 * Keeps the latest party values the server has sent, each message overwriting the fields it
 * carries without raising an event. PartyManager owns the object, fills it from its receive
 * methods and reads it through the getters.
 */
namespace Module;

/// <summary>The party state that the server reports: holds today, total likes, and the party running now.</summary>
public class PartyData
{
    public byte m_today_hold_times;
    public int m_total_liketimes;
    public byte m_cur_partyid;
    public int m_party_end_time;

    /// <summary>
    /// Party id and end time begin at 0, so GetIsHoldingParty answers false until UpdateData brings
    /// a nonzero id.
    /// </summary>
    public void InitData(party_init_s2c gg) =>
        (m_today_hold_times, m_total_liketimes, m_cur_partyid, m_party_end_time) = (gg.today_hold_times, gg.total_score, 0, 0);

    public void UpdateData(party_update_s2c gg) =>
        (m_cur_partyid, m_party_end_time, m_today_hold_times) = (gg.cur_partyid, gg.party_end_time, gg.today_hold_times);

    public void UpdateTodayHoldTimes(byte times) => m_today_hold_times = times;

    public void UpdateTodayScore(int score) => m_total_liketimes = score;

    public int GetTotalLikeTimes() => m_total_liketimes;

    public int GetTodayHoldTimes() => m_today_hold_times;

    public bool GetIsHoldingParty() => m_cur_partyid != 0;

    public int GetPartyEndTime() => m_party_end_time;
}
