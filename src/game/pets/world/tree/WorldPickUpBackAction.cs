/*
 * Fails unless the owner reports a picked-up object, and otherwise has DoPickUpFeifanBack tell
 * disc and owner, succeeding in the same execution.
 */
using OskBehaviorTree;

namespace World;

/// <summary>Hands the disc back to the owner.</summary>
public class WorldPickUpBackAction : OskBehaviorNodeBase
{
    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
    {
        var pet = (WorldPetCreature)agent;
        if (!pet.GetIsPickUpObject())
            return ResultType.Fail;

        pet.DoPickUpFeifanBack();
        return ResultType.Success;
    }
}
