/// <summary>Decides which functions the player has unlocked.</summary>
public class FunctionOpenManager : BaseManager<FunctionOpenManager>; // TODO(ui)
