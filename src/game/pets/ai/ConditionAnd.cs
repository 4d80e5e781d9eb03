namespace OskBehaviorTree;

/// <summary>Holds when both hold; the second is not asked when the first fails.</summary>
public class ConditionAnd(Condition a, Condition b) : Condition
{
    public Condition one = a;
    public Condition two = b;

    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) =>
        one.IsTrue(agent, workingMemory) && two.IsTrue(agent, workingMemory);
}
