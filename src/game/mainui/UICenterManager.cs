namespace Module;

/// <summary>Switches the main screen and its sub-screens.</summary>
public class UICenterManager : BaseManager<UICenterManager>; // TODO(mainui)
