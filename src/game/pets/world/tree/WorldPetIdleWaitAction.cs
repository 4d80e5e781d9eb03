/*
 * Adds Clock.Delta on each execution and succeeds once the sum reaches m_waittime, so a wait of
 * zero ends on the first one.
 */
using OskBehaviorTree;

namespace World;

/// <summary>Waits so many seconds of game time.</summary>
public class WorldPetIdleWaitAction(float waittime) : OskBehaviorNodeBase
{
    public float m_waittime = waittime;
    public float m_goingime;

    public override void OnEnter(IOskAgent agent, BlackboardMemory workingMemory)
    {
        base.OnEnter(agent, workingMemory);
        // Without this a second wait would start from the last one's total and end at once.
        m_goingime = 0f;
    }

    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        m_goingime += Clock.Delta;
        return m_waittime <= m_goingime ? ResultType.Success : ResultType.Running;
    }
}
