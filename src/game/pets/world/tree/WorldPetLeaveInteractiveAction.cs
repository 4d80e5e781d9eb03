using OskBehaviorTree;

namespace World;

/// <summary>Asks to get off a seat once the owner has walked away; only the player's own pet asks.</summary>
public class WorldPetLeaveInteractiveAction : OskBehaviorNodeBase
{
    public override void OnEnter(IOskAgent agent, BlackboardMemory workingMemory)
    {
        if (agent is WorldMainPetCreature)
            BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s((int)WorldCreatureType.MAIN_PET);
        base.OnEnter(agent, workingMemory);
    }

    public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory) => ResultType.Running;
}
