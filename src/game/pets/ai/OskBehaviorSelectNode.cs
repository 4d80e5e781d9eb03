namespace OskBehaviorTree;

/// <summary>Runs its children in order until one succeeds or keeps running; fails when none does.</summary>
public class OskBehaviorSelectNode : OskBehaviorCompositeNode
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        base.Excute(agent, workingMemory);
        for (var j = m_lastexecuteIndex; j < m_childrens.Count; j++)
        {
            switch (m_childrens[j].RunNode(agent, workingMemory))
            {
                case ResultType.Success:
                    return ResultType.Success;
                case ResultType.Running:
                    m_lastexecuteIndex = j;
                    return ResultType.Running;
            }
        }

        return ResultType.Fail;
    }
}
