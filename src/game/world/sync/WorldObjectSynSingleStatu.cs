namespace World;

/// <summary>A snapshot: a movement state, and the server's time in milliseconds at which it holds.</summary>
public class WorldObjectSynSingleStatu(long servertime, WorldObjectSynStatu synstatu)
{
    public long p_servertime = servertime;
    public readonly WorldObjectSynStatu p_synstatu = synstatu;

    public WorldObjectSynSingleStatu(role_time_statu statu) : this(statu.time, new(statu.syn_statu))
    {
    }

    public WorldObjectSynSingleStatu(carrier_time_statu statu) : this(statu.time, new(statu.syn_statu))
    {
    }

    public WorldObjectSynSingleStatu(WorldBaseSynCreature creature, long time) : this(time, new(creature))
    {
    }
}
