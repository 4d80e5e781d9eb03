namespace Module;

/// <summary>One offer of the recharge window: how it is bought, and its charge id.</summary>
public class ChargeCellKey(ChargeDefine.ChargePlatFromType type, int chargeid)
{
    public ChargeDefine.ChargePlatFromType p_type = type;
    public int p_chargeid = chargeid;
}
