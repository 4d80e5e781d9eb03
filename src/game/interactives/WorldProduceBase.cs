namespace World;

/// <summary>A machine that makes something.</summary>
public class WorldProduceBase; // TODO(interactives)
