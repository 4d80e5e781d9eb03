/*
 * Draws one entry of the recharge list and starts its purchase when clicked. SetData takes a
 * ChargeCellKey, finds the row for the current channel through ChargeManager, builds the cell on
 * first use and then fills it from the row. A click goes back to ChargeManager.doCharge with the
 * charge id of the latest key.
 */
using System.Globalization;

namespace Module;

/// <summary>One gold offer: the gold it brings with any bonus, its picture and background, and its price.</summary>
public class ChargeCell : QeBaseCell
{
    private SelfLoadTexTure m_bgTex;
    private Sprite m_chargeSp;
    private Label m_chargeGetLb, m_priceLb;
    private ChargeCellKey? m_data;
    private recharge_protoItem? m_protodate;
    private bool m_init;

    public void init()
    {
        var bgtex = Child("bgtex");
        m_bgTex = bgtex.GetOrAdd<SelfLoadTexTure>();
        bgtex.GetOrAdd<QeDragScrollView>();
        m_chargeSp = bgtex.Child<Sprite>("chargetsp");
        m_chargeGetLb = bgtex.Child<Label>("goldnum");
        m_priceLb = bgtex.Child<Label>("pricenode/priceLb");
        RegistEvent();
        m_init = true;
    }

    public void RegistEvent() => Child("bgtex").OnClick(onClickBuy);

    public override void SetData(object? data)
    {
        if (data is not ChargeCellKey key)
            return;

        m_data = key;
        m_protodate = ChargeManager.Instance.getChargeProto(m_data.p_chargeid);
        // Building waits for the first data and happens once, so a reused cell does not register
        // its click handler again.
        if (!m_init)
            init();
        InitCell();
        base.SetData(data);
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.p_chargeid;

    public void InitCell()
    {
        if (m_protodate is not { } row)
            return;

        var gold = "X" + row.getgoldnum.ToString(CultureInfo.InvariantCulture);
        // 100 gold with a bonus of 20 reads "X100[FFB256FF] + 20[-]", where the brackets colour
        // only the bonus; without a bonus it is just "X100".
        if (row.givegoldnum > 0)
            gold += "[FFB256FF] + " + row.givegoldnum.ToString(CultureInfo.InvariantCulture) + "[-]";
        m_chargeGetLb.Text = gold;
        m_chargeSp.Image = row.icon;
        m_bgTex.LoadTeatureMat(PathManager.Instance.getCodeLoadMat(row.bgicon), null, AssetType.NORMAL_ASSET_ASYNC);
        m_priceLb.Text = ChargeManager.Instance.getDefaultPrice(row);
    }

    public void onClickBuy(SceneObject go)
    {
        if (m_data is { p_type: ChargeDefine.ChargePlatFromType.NORMAL })
            ChargeManager.Instance.doCharge(m_data.p_chargeid, null);
    }
}
