namespace World;

/// <summary>Another player's cat, which this client drives from what it sees of its owner.</summary>
public class WorldOtherPetCreature(BaseData data) : WorldPetCreature(data, WorldCreatureType.OTHER_PET)
{
    public override void onCreateFinish()
    {
        MoveToLayer(LayerDefine.OTHER_PET);
        base.onCreateFinish();
    }
}
