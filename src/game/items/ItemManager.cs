namespace Module;

/// <summary>Holds the bag and uses items.</summary>
public class ItemManager : BaseManager<ItemManager>; // TODO(items)
