namespace OskBehaviorTree;

/// <summary>Goes through its children in order, each at most once a run, starting over after the last; never succeeds.</summary>
public class OskBehaviorRepeatNode : OskBehaviorCompositeNode
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        base.Excute(agent, workingMemory);
        if (RunWhileSucceeding(agent, workingMemory) is { } result)
            return result;

        m_lastexecuteIndex = 0;
        return ResultType.Running;
    }
}
