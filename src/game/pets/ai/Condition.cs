namespace OskBehaviorTree;

/// <summary>A test that a node's precondition or a composite's break condition asks; this one never holds.</summary>
public class Condition
{
    public virtual bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => false;
}
