using OskBehaviorTree;

namespace World;

/// <summary>Stays where it is, for good.</summary>
public class WorldPetIdleAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory) => ResultType.Running;
}
