namespace Module;

/// <summary>One prize of the pool: the prize itself, its chance in thousandths and the quality it is shown with.</summary>
public class GachaDrawPreViewCellData(int protoid, int num, int perthousand, int quailty)
{
    public ItemVo p_itemdata = ItemVo.Of(protoid, num);
    public int p_perthousand = perthousand;
    public int p_quailty = quailty;
}
