/// <summary>Fetches pictures from the web.</summary>
public class LoadWebTextureManager : BaseManager<LoadWebTextureManager>; // TODO(services)
