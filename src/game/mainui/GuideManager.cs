namespace Module;

/// <summary>Runs the tutorial.</summary>
public class GuideManager : BaseManager<GuideManager>; // TODO(mainui)
