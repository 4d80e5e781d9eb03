namespace OskBehaviorTree;

/// <summary>Runs its children in order while they succeed, and answers with the first other result.</summary>
public class OskBehaviorSequenceNode : OskBehaviorCompositeNode
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        base.Excute(agent, workingMemory);
        return RunWhileSucceeding(agent, workingMemory) ?? ResultType.Success;
    }
}
