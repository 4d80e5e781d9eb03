namespace Module;

/// <summary>Buys goods from shops.</summary>
public class GoodsManager : BaseManager<GoodsManager>; // TODO(items)
