/// <summary>An amount of a resource, or a share of it given in tenths of a percent.</summary>
public class BaseResCell : ResourceCell<BaseResCellData>
{
    private BaseResTips? m_resTip;

    public override void updateUI()
    {
        // Attached to the icon's own node on first use and then kept, so that setProtoId finds the
        // sprite there and changes its picture.
        if (m_resTip == null)
            m_resTip = m_resSp.Node.GetOrAdd<BaseResTips>();
        m_resTip.setProtoId(Data.p_protoId);
        // A share is divided as a whole number, which drops the tenths: a count of 255 is shown as
        // 25.
        if (Data.p_showpercent)
            m_resLb.SetText("COMMON_PERCENT_STR", Data.p_count / 10);
        else
            m_resLb.SetNumber(Data.p_count);
    }

    public Label GetResLb() => m_resLb;

    public int GetResCount() => Data.p_count;

    public void SetResLbColor(Color color) => m_resLb.Color = color;

    public void SetResSpSize(int size) => m_resSp.Size = new Vector2(size);
}

public class BaseResCellData(int protoId, int count, bool showpercent = false) : ResourceAmount(protoId, count)
{
    public bool p_showpercent = showpercent;
}
