namespace Module;

/// <summary>Trades spare materials for rewards.</summary>
public class MaterialRecyclingManager : BaseManager<MaterialRecyclingManager>; // TODO(items)
