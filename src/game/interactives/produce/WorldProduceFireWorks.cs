namespace World;

/// <summary>A spot where fireworks are set off.</summary>
public class WorldProduceFireWorks(ProduceInteractive marker) : WorldProduceBase(marker); // TODO(interactives)
