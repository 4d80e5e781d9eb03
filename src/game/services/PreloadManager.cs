/// <summary>Loads assets and effects ahead of need.</summary>
public class PreloadManager : BaseManager<PreloadManager>; // TODO(services)
