namespace Module;

/// <summary>Hands out red envelopes.</summary>
public class HongbaoManager : BaseManager<HongbaoManager>; // TODO(items)
