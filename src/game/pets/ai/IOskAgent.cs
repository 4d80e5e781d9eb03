namespace OskBehaviorTree;

/// <summary>Whatever a tree runs for; nodes pass it down unchanged and their owner casts it back.</summary>
public interface IOskAgent;
