namespace Module;

/// <summary>What the item choice is opened for, and what that use needs besides the item, such as the plot to sow.</summary>
public class ItemChooseUseData(ItemChooseUseData.UseType usetype, object[] param)
{
    public enum UseType
    {
        FROM_PLANT = 2,
    }

    public UseType p_usetype => usetype;

    public object[] p_param => param;
}
