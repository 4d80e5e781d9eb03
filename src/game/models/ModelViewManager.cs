namespace Module;

/// <summary>Shows models inside windows.</summary>
public class ModelViewManager : BaseManager<ModelViewManager>; // TODO(models)
