namespace OskBehaviorTree;

/// <summary>Holds a tree's root and runs it once a tick.</summary>
public class OskBehaviorNode
{
    public OskBehaviorNodeBase? m_rootNode;

    public void InitBehaviorTree(OskBehaviorNodeBase root) => m_rootNode = root;

    public void Execute(IOskAgent agent, BlackboardMemory workingMemory) => m_rootNode?.RunNode(agent, workingMemory);
}
