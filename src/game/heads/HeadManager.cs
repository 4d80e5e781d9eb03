namespace Module;

/// <summary>Keeps head-up displays above their objects.</summary>
public class HeadManager : BaseManager<HeadManager>; // TODO(heads)
