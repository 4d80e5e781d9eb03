namespace OskBehaviorTree;

/// <summary>Holds when the other does not.</summary>
public class ConditionNot(Condition a) : Condition
{
    public Condition one = a;

    public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory) => !one.IsTrue(agent, workingMemory);
}
