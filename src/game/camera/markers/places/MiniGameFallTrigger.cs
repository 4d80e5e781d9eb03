/// <summary>Marks the volume that catches those who fall off a mini game.</summary>
[NoPatchSlots]
public class MiniGameFallTrigger : Component;
