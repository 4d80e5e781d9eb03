namespace Module;

/// <summary>Holds the bag and uses items.</summary>
public class ItemManager : BaseManager<ItemManager>
{
    public ItemVo? getItemData(long itemId) => null; // TODO(items)

    public int getItemNumByProto(int protoId) => 0; // TODO(items)
}
