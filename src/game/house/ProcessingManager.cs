namespace Module;

/// <summary>Cooks and processes food.</summary>
public class ProcessingManager : BaseManager<ProcessingManager>; // TODO(house)
