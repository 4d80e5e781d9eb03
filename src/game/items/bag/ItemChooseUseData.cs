namespace Module;

/// <summary>What the item choice is opened for, and what that use needs besides the item, such as the plot to sow.</summary>
public class ItemChooseUseData(ItemChooseUseData.ItemUseType usetype, object[] paramser)
{
    public enum ItemUseType
    {
        FROM_FISH = 1,
        FROM_PLANT = 2,
    }

    public ItemUseType p_usetype = usetype;

    public object[] p_paramser = paramser;
}
