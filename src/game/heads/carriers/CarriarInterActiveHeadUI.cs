using static AttrKeyDefine;

namespace Module;

/// <summary>Asks for a carrier's seat, unless the player has been changed into something that cannot ride.</summary>
public class CarriarInterActiveHeadUI : ActionHeadUI<CarriarInterActiveHeadData>
{
    protected override void onClickAction()
    {
        if (WorldObjectManager.Instance.MainPlayer == null)
            return;

        if (MainCharManager.Instance.getAttrValueInt32(ATTR_TRANSFORM) != 0)
        {
            FlyWordManager.Instance.showSystemErrorTips(LanguageManager.Instance.getLanStr("CARRIER_CANNOT_DRIVE_CHILD_STR"));
            return;
        }

        CarrierManager.Instance.send_carrier_get_in_c2s(m_data.p_carrier.Id, (byte)m_data.p_posIndex);
    }
}
