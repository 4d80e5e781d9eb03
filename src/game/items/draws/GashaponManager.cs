namespace Module;

/// <summary>Draws pets from the capsule machine.</summary>
public class GashaponManager : BaseManager<GashaponManager>; // TODO(items)
