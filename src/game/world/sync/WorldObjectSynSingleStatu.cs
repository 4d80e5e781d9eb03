namespace World;

/// <summary>A snapshot: a movement state, and the server's time in milliseconds at which it holds.</summary>
public class WorldObjectSynSingleStatu(long servertime, WorldObjectSynStatu synstatu)
{
    // Snapshots that have been played, to hold new ones, so that a crowd's movement makes no garbage. Every one is kept: there
    // are never more than were queued at once, and a cap would drop those that a slow frame lets pile up, to make them anew.
    private static readonly Stack<WorldObjectSynSingleStatu> Spares = new();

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

    /// <summary>The entry as a snapshot, in a spare one when there is one.</summary>
    public static WorldObjectSynSingleStatu Of(role_time_statu statu)
    {
        var snapshot = Spare(statu.time);
        snapshot.p_synstatu.Set(statu.syn_statu);
        return snapshot;
    }

    /// <inheritdoc cref="Of(role_time_statu)"/>
    public static WorldObjectSynSingleStatu Of(carrier_time_statu statu)
    {
        var snapshot = Spare(statu.time);
        snapshot.p_synstatu.Set(statu.syn_statu);
        return snapshot;
    }

    /// <summary>Takes a snapshot that nothing shows or queues any more, for <see cref="Of(role_time_statu)"/> to fill again.</summary>
    public static void Recycle(WorldObjectSynSingleStatu snapshot) => Spares.Push(snapshot);

    private static WorldObjectSynSingleStatu Spare(long servertime)
    {
        if (!Spares.TryPop(out var snapshot))
            return new(servertime, new());

        snapshot.p_servertime = servertime;
        return snapshot;
    }
}
