using World;

namespace Module;

/// <summary>What the count-down of the player's job knows: the position, the held item, how long the job lasts and where it stands.</summary>
public class WorldProduceInterCounttimeHeadData(
    int index, WorldBaseHandHoldItemData? protodata, int durationTime, ProduceInteractive.ProduceType producetype, Vector3 worldPos)
{
    public readonly int p_Index = index;
    public readonly WorldBaseHandHoldItemData? p_protodata = protodata;
    public readonly int p_durationTime = durationTime;
    public readonly ProduceInteractive.ProduceType p_producetype = producetype;
    public readonly Vector3 p_worldPos = worldPos;
}
