namespace Module;

/// <summary>Shows the loading screens.</summary>
public class LoadingManager : BaseManager<LoadingManager>; // TODO(login)
