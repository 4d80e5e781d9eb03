namespace Module;

/// <summary>Runs the prize draw.</summary>
public class GachaManager : BaseManager<GachaManager>; // TODO(items)
