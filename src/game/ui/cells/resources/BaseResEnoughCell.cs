/// <summary>How much of a resource the player has and needs, in red when it is too little.</summary>
public class BaseResEnoughCell : ResourceCell<BaseResEnoughCellData>
{
    public override void updateUI()
    {
        m_resSp.Image = ItemUtil.getIconPath(Data.p_protoId);
        UpdataResNum();
    }

    public void UpdataResNum()
    {
        var owned = ItemUtil.getItemNum(Data.p_protoId);
        m_resLb.SetText("COMMON_FENHAO_STR", owned, Data.p_count);
        m_resLb.Color = owned < Data.p_count ? ColorDefine.UnFinishConditionColor : ColorDefine.NORMALWHITE;
    }
}

public class BaseResEnoughCellData(int protoId, int count) : ResourceAmount(protoId, count);
