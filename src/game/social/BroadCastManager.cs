namespace Module;

/// <summary>Shows server broadcasts.</summary>
public class BroadCastManager : BaseManager<BroadCastManager>; // TODO(social)
