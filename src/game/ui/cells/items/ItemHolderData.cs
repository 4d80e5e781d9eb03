/// <summary>The data of a cell that shows an item, or stands empty.</summary>
public abstract class ItemHolderData(ItemVo? itemdata)
{
    public ItemVo? p_itemdata = itemdata;

    public bool GetIsEmpty() => p_itemdata == null;
}
