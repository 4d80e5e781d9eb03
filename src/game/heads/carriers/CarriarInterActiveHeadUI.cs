using static AttrKeyDefine;

namespace Module;

/// <summary>Asks for a carrier's seat, unless the player has been changed into something that cannot ride.</summary>
public class CarriarInterActiveHeadUI : OskBehaviour
{
    private Label m_actionLb;
    private CarriarInterActiveHeadData m_data;
    private bool is_init;

    public void setData(CarriarInterActiveHeadData data)
    {
        m_data = data;
        if (is_init)
            return;

        is_init = true;
        m_actionLb = Child<Label>("node/tipLb");
        BindClick("node/bgsp", onClickAction);
    }

    private void onClickAction()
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
