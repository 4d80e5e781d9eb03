namespace OskBehaviorTree;

/// <summary>A node with children in priority order, which goes on with the running child and can be broken by conditions.</summary>
public abstract class OskBehaviorCompositeNode : OskBehaviorNodeBase
{
    public int m_lastexecuteIndex;
    public readonly List<OskBehaviorNodeBase> m_childrens = [];
    public Condition? m_breakcondition;
    public BreakType m_breaktype = BreakType.NONE;
    public bool m_lastbreakcontidon;
    public bool m_isfirscheckbreak;

    public void AddChild(OskBehaviorNodeBase childnode)
    {
        m_childrens.Add(childnode);
        childnode.SetParentNode(this);
    }

    public OskBehaviorCompositeNode SetBreakcondition(Condition p, BreakType breaktype)
    {
        m_breakcondition = p;
        m_breaktype = breaktype;
        return this;
    }

    /// <summary>The child's place in the list; 0 also for a node that is not a child.</summary>
    public int GetChildrenIndex(OskBehaviorNodeBase childnode) => Math.Max(m_childrens.IndexOf(childnode), 0);

    /// <summary>True when an earlier child's condition breaks in, or this composite's own condition has changed.</summary>
    public bool GetIsBreak(IOskAgent agent, BlackboardMemory workingMemory) =>
        TryBreakLow(agent, workingMemory) || (m_breaktype is BreakType.BOTH or BreakType.SELF && GetOnlyBreakActive(agent, workingMemory));

    public override void OnEnter(IOskAgent agent, BlackboardMemory workingMemory)
    {
        m_isfirscheckbreak = true;
        m_lastexecuteIndex = 0;
    }

    // The break is checked at the start of every run; the composites carry on with their own loop after it.
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        if (GetIsBreak(agent, workingMemory))
            BreakNode(agent, workingMemory);
        return ResultType.NONE;
    }

    /// <summary>Breaks only the child at the last index, then starts over from the first child.</summary>
    public override void BreakNode(IOskAgent agent, BlackboardMemory workingMemory)
    {
        if (m_lastexecuteIndex < m_childrens.Count)
            m_childrens[m_lastexecuteIndex].BreakNode(agent, workingMemory);
        base.BreakNode(agent, workingMemory);
        m_isfirscheckbreak = true;
        m_lastexecuteIndex = 0;
    }

    /// <summary>Runs the children from the last index on while they succeed; null once all have.</summary>
    protected ResultType? RunWhileSucceeding(IOskAgent agent, BlackboardMemory workingMemory)
    {
        while (m_lastexecuteIndex < m_childrens.Count)
        {
            var result = m_childrens[m_lastexecuteIndex].RunNode(agent, workingMemory);
            if (result != ResultType.Success)
                return result;
            m_lastexecuteIndex++;
        }

        return null;
    }

    // Any earlier child whose condition holds takes over, whatever its precondition says.
    private bool TryBreakLow(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var end = Math.Min(m_lastexecuteIndex, m_childrens.Count);
        for (var i = 0; i < end; i++)
        {
            if (m_childrens[i] is OskBehaviorCompositeNode { m_breakcondition: { } condition, m_breaktype: BreakType.BOTH or BreakType.LOWER }
                && condition.IsTrue(agent, workingMemory))
            {
                return true;
            }
        }

        return false;
    }

    // Fires on each change of the condition while the composite runs, never at the first check.
    private bool GetOnlyBreakActive(IOskAgent agent, BlackboardMemory workingMemory)
    {
        if (m_breakcondition == null)
            return false;

        var now = m_breakcondition.IsTrue(agent, workingMemory);
        if (m_isfirscheckbreak)
        {
            m_isfirscheckbreak = false;
            m_lastbreakcontidon = now;
            return false;
        }

        var changed = now != m_lastbreakcontidon;
        m_lastbreakcontidon = now;
        return changed;
    }
}
