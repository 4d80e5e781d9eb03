namespace Module;

/// <summary>Works the machines that produce things.</summary>
public class ProduceInteractiveManager : BaseManager<ProduceInteractiveManager>; // TODO(interactives)
