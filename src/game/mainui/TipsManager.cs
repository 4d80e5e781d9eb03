namespace Module;

/// <summary>Shows tool tips.</summary>
public class TipsManager : BaseManager<TipsManager>; // TODO(mainui)
