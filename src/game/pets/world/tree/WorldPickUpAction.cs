using OskBehaviorTree;

namespace World;

/// <summary>Takes the disc in its mouth once it has landed.</summary>
public class WorldPickUpAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        if (!pet.GetIsHadFeifanFall())
            return ResultType.Fail;

        pet.DoPickUpFeifan();
        return ResultType.Success;
    }
}
