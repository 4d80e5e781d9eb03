namespace Module;

/// <summary>Runs the shooting gallery.</summary>
public class ShootingManager : BaseManager<ShootingManager>; // TODO(interactives)
