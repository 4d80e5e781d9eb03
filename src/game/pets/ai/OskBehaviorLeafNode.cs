namespace OskBehaviorTree;

/// <summary>A node without children, for leaves that want to say so in their type.</summary>
public abstract class OskBehaviorLeafNode : OskBehaviorNodeBase;
