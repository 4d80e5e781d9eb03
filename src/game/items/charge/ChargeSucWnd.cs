using System.Globalization;

namespace Module;

/// <summary>Shows the gold that a confirmed purchase brought; a tap anywhere closes it.</summary>
public class ChargeSucWnd : BaseWnd
{
    private SceneObject m_infoNode, m_anyareaNode;
    private Label m_chargesucLb, m_addgoldLb, m_anyareaLb;
    private Sprite m_chargeSp;
    private charge_success_s2c? m_chargedata;

    /// <summary>Taken at every open, so a second purchase while this is shown shows its own gold.</summary>
    public override void InitData(object[] list) => m_chargedata = list is [charge_success_s2c msg, ..] ? msg : null;

    public override void init()
    {
        m_infoNode = Child("InfoNode");
        m_chargesucLb = m_infoNode.Child<Label>("chargesucLb");
        m_chargeSp = m_infoNode.Child<Sprite>("chargesp");
        m_addgoldLb = m_infoNode.Child<Label>("goldbgsp/goldnum");
        m_anyareaNode = m_infoNode.Child("anyarea");
        m_anyareaLb = m_anyareaNode.Child<Label>("anyareaLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_chargesucLb.SetText("CHARGE_SUC_STR");
        m_anyareaLb.SetText("COMMON_ANYAREA_CLOSE_TIP");
    }

    /// <summary>Gold for an offer that this channel does not list shows without a picture.</summary>
    public override void initWnd()
    {
        if (m_chargedata is { } msg)
        {
            var row = ChargeManager.Instance.getChargeProto(msg.chargeid);
            m_chargeSp.Node.Active = row != null;
            if (row != null)
                m_chargeSp.Image = row.icon;
            m_addgoldLb.Text = "X" + msg.change_gold.ToString(CultureInfo.InvariantCulture);
        }

        base.initWnd();
    }
}
