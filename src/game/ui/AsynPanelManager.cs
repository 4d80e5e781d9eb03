/// <summary>Loads sub-panels on demand.</summary>
public class AsynPanelManager : BaseManager<AsynPanelManager>; // TODO(ui)
