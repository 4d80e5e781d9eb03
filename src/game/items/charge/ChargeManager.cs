namespace Module;

/// <summary>Buys currency.</summary>
public class ChargeManager : BaseManager<ChargeManager>; // TODO(items)
