namespace OskBehaviorTree;

/// <summary>Holds when either holds; the second is not asked when the first holds.</summary>
public class ConditionOR(Condition a, Condition b) : Condition
{
    public Condition one = a;
    public Condition two = b;

    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) =>
        one.IsTrue(agent, workingMemory) || two.IsTrue(agent, workingMemory);
}
