using System.Diagnostics;
using Module;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Benchmarks;

/// <summary>Fifty players walk round the fountain, first alone and then each with a cat that runs its tree and its agent.</summary>
public sealed class PetsBenchmark : Benchmark
{
    private const int Walkers = 50, Ginger = 1;
    private const int WarmUpFrames = 300, TimedFrames = 900;

    public override string Name => "pets";

    public override void Run(Figures figures)
    {
        using var visit = new TownVisit();
        Display.SkipsDrawing = true;
        var crowd = new Crowd(visit);
        crowd.GrowTo(Walkers);
        Settle();
        Time(crowd, WarmUpFrames);
        var (alone, bytesAlone) = Time(crowd, TimedFrames);

        foreach (var player in Global.worldObjectMgr.GetAllOtherPlayers())
            GiveCat(player);
        TownVisit.RunUntil(() => Global.worldObjectMgr.GetAllOtherPlayers().All(player => player.GetPetCreature() is { isCreating: false }));
        Settle();
        Time(crowd, WarmUpFrames);
        var (withCats, bytes) = Time(crowd, TimedFrames);

        figures["pets_ms"] = Math.Max(0, withCats - alone);
        figures["frame_ms"] = withCats;
        figures["bytes_per_frame"] = Math.Max(0, bytes - bytesAlone);
    }

    /// <summary>
    /// Hands back what the load took, as the game does a few real seconds after a load has settled. Frames here outrun real
    /// time, so that moment would otherwise fall into the timed frames at a place that the machine's load decides.
    /// </summary>
    private static void Settle() => MemoryReturn.GiveBack();

    /// <summary>What the server would say of a player who takes a cat along.</summary>
    private static void GiveCat(WorldPlayerCreature player)
    {
        var owner = player.p_Data;
        owner.init(ATTR_FOLLOW_PET_ID, Global.worldObjectMgr.GetPetId(player.Id));
        owner.init(ATTR_PET_FOLLOW_CLOTH, 0L);
        owner.init(ATTR_PET_FOLLOW_BONE, 0L);
        owner.init(ATTR_PET_PROTOID, 0);
        owner.update(ATTR_PET_PROTOID, Ginger);
    }

    /// <summary>The median milliseconds of a frame, and the bytes that a frame allocated on average.</summary>
    private static (double Median, double Bytes) Time(Crowd crowd, int frames)
    {
        var times = new double[frames];
        long allocated = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var news = crowd.Walk();
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            Crowd.Deliver(news);
            Loop.RunFrame();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        Array.Sort(times);
        return (times[frames / 2], (double)allocated / frames);
    }
}
