namespace OskBehaviorTree;

/// <summary>The same holder as <see cref="OskBehaviorNode"/> under the library's own name.</summary>
public class OskBehaviorTree : OskBehaviorNode;
