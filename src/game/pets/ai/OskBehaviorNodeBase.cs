namespace OskBehaviorTree;

/// <summary>A node of a behaviour tree: entered once, run once a tick while it answers Running, then exited or broken.</summary>
public abstract class OskBehaviorNodeBase
{
    public ResultType m_eState = ResultType.NONE;
    public OskBehaviorCompositeNode? m_parentNode;
    public Condition? m_Precondition;

    /// <summary>The only way a node is run: the precondition first, then enter, execute and, unless still running, exit.</summary>
    public ResultType RunNode(IOskAgent agent, BlackboardMemory workingMemory)
    {
        ResultType result;
        if (m_Precondition != null && !m_Precondition.IsTrue(agent, workingMemory))
        {
            result = ResultType.Fail;
        }
        else
        {
            if (m_eState == ResultType.NONE)
            {
                OnEnter(agent, workingMemory);
                m_eState = ResultType.Running;
            }

            result = Excute(agent, workingMemory);
            if (result == ResultType.Running)
                return result;
        }

        // A precondition that stops holding ends an entered node just as a finished run does.
        if (m_eState == ResultType.Running)
            OnExit(agent, workingMemory);
        m_eState = ResultType.NONE;
        return result;
    }

    public OskBehaviorNodeBase SetPrecondition(Condition p)
    {
        m_Precondition = p;
        return this;
    }

    public void SetParentNode(OskBehaviorCompositeNode node) => m_parentNode = node;

    /// <summary>Stops the node from outside, without the exit that a finished run gets.</summary>
    public virtual void BreakNode(IOskAgent agent, BlackboardMemory workingMemory)
    {
        OnBreak(agent, workingMemory);
        m_eState = ResultType.NONE;
    }

    public virtual void OnEnter(IOskAgent agent, BlackboardMemory workingMemory)
    {
    }

    public abstract ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory);

    public virtual void OnExit(IOskAgent agent, BlackboardMemory workingMemory)
    {
    }

    public virtual void OnBreak(IOskAgent agent, BlackboardMemory workingMemory)
    {
    }
}
