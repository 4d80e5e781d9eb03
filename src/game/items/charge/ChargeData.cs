/*
 * Holds the purchase state that ChargeManager writes from server messages and reads back for
 * windows and scripts. It sends nothing and raises no events, so whoever changes it must announce
 * the change. Lists are replaced in place, and the gold activity's remaining time is worked out on
 * demand from the moment its data arrived.
 */
namespace Module;

/// <summary>What the server says of the player's purchases: the first-charge state, the offers, and the cards and activities.</summary>
public class ChargeData
{
    public int m_firstchargeState;
    public readonly List<int> m_chargeIds = [];
    public int m_mcard_state, m_mcard_leftday, m_gcard_state, m_pcard_state;
    public int m_restrict_gift_state;
    public int m_card_double_left_day;
    public int m_double_exp_act_tag, m_double_exp_act_lefttime, m_double_exp_act_currenttime;
    public readonly List<int> m_limitchargeids = [];
    public int m_chargesendgold_act_tag;
    public int m_chargesendgold_act_lefttime;
    public int m_chargesendgold_act_currenttime;

    public void initfirstChargeState(int state) => m_firstchargeState = state;

    public void updatefirstChargeState(int state) => m_firstchargeState = state;

    public int getfirstChargeState() => m_firstchargeState;

    public void updateChargeIds(int[] chargeIds)
    {
        // The same list is emptied and refilled, so a reference obtained from getChargeIds sees
        // the new offers, and must not be looped over while this runs.
        m_chargeIds.Clear();
        m_chargeIds.AddRange(chargeIds);
    }

    public List<int> getChargeIds() => m_chargeIds;

    public void updateCardDoubleLeftday(int leftday) => m_card_double_left_day = leftday;

    public int getCardDoubleLeftday() => m_card_double_left_day;

    /// <summary>Only -1 means no double card, so a fresh record counts as having one.</summary>
    public bool getIsInDoubleCard() => m_card_double_left_day != -1;

    public int getMcardstate() => m_mcard_state;

    public int getMcardLeftDay() => m_mcard_leftday;

    public int getGcardstate() => m_gcard_state;

    public int getPcardstate() => m_pcard_state;

    public void initRestrict(int state) => m_restrict_gift_state = state;

    public void updateRestrict(int state) => m_restrict_gift_state = state;

    public int getRestrictState() => m_restrict_gift_state;

    public void _initLimitChargeData(int[] chargeids)
    {
        // Clearing first makes this a full replacement, whereas addLimitChargeData appends to what
        // is there without looking for duplicates, which getNewLimitIsCharged does not mind.
        m_limitchargeids.Clear();
        foreach (var id in chargeids)
            addLimitChargeData(id);
    }

    public void addLimitChargeData(int chargeId) => m_limitchargeids.Add(chargeId);

    public bool getNewLimitIsCharged(int chargeId) => m_limitchargeids.Contains(chargeId);

    /// <summary>
    /// The time of arrival is kept beside the remaining time, because the countdown needs both;
    /// setting one without the other would shift the end.
    /// </summary>
    public void _initChargeSendGoldData(int act_tag, int lefe_sec) =>
        (m_chargesendgold_act_tag, m_chargesendgold_act_lefttime, m_chargesendgold_act_currenttime) = (act_tag, lefe_sec, TimeUtils.GetTime());

    /// <summary>
    /// Goes by the tag alone and does not consult the time left.
    /// </summary>
    public bool getIsInChargeSendGoldAct() => m_chargesendgold_act_tag == ActivityDefine.ACT_OPEN_TAG;

    /// <summary>
    /// With 600 left on arrival at time 1000, time 1250 gives 600 + 1000 - 1250 = 350, and time
    /// 1700 gives -100, which is raised to 0.
    /// </summary>
    public int getChargeSendGoldActLeftTime() =>
        Math.Max(0, m_chargesendgold_act_lefttime + m_chargesendgold_act_currenttime - TimeUtils.GetTime());
}
