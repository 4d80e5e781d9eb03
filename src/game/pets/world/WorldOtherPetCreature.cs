namespace World;

/// <summary>Another player's cat, which this client drives from what it sees of its owner.</summary>
public class WorldOtherPetCreature(BaseData data) : WorldPetCreature(data, WorldCreatureType.OTHER_PET)
{
    // Its owner's moves come from afar and may jump him on after a stall, where this client's own player walks every step.
    protected override bool CatchesUpAtOnce => true;

    public override void onCreateFinish()
    {
        MoveToLayer(LayerDefine.OTHER_PET);
        base.onCreateFinish();
    }
}
