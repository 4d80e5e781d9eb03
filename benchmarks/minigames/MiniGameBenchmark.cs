using System.Diagnostics;
using KQNetLib;
using kq_net;
using Module;
using Proto;

namespace Purrlieu.Benchmarks;

/// <summary>
/// A hide-ball round of eight cats, with stones rolling and coins on the board, and a carousel game of eight: the median frame of
/// the game's own work while each plays, without the rasteriser, and the most that a frame of either allocates.
/// </summary>
public sealed class MiniGameBenchmark : Benchmark
{
    private const int Players = 8, Stones = 12, Coins = 10, Frames = 31;
    private const long FirstOther = 7_000_001;

    public override string Name => "minigame";

    public override void Run(Figures figures)
    {
        using var visit = new TownVisit();
        var me = MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID);
        var pet = int.Parse(pet_proto.Instance._table[0].id, System.Globalization.CultureInfo.InvariantCulture);
        hide_ball_member[] members = [.. Enumerable.Range(0, Players).Select(i =>
            new hide_ball_member(i == 0 ? me : FirstOther + i, $"Cat {i}", pet, (ushort)(1 + i * 37)))];
        var game = HideBallManager.Instance;
        Receive(new hide_ball_game_loading_start_s2c(members));
        TownVisit.RunUntil(() => game.P_statu == HideBallManager.HideBallMgrStatu.LOAD_CREATURE && game.p_hideBallCore!.updateInitPercent() == 100);
        Receive(new hide_ball_game_prepare_s2c(0));
        Receive(new hide_ball_game_start_s2c(600));

        // Slow stones, so that all of them are still on their way when the measuring ends.
        Receive(new hide_ball_stone_appear_s2c([.. Enumerable.Range(1, Stones).Select(i => new hb_stone(i, (byte)(1 + i % 4), (ushort)(1 + i), 1))]));
        Receive(new hide_ball_gold_appear_s2c([.. Enumerable.Range(1, Coins).Select(i => new hb_gold(i, (ushort)(20 + i * 23), 1))], 1));
        Display.SkipsDrawing = true;
        for (var frame = 0; frame < 60; frame++)
            Loop.RunFrame();

        figures["hide_ball_ms"] = MedianFrame();

        // Counted at once, without the harness's warm-up, in which the stones would roll off the board.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            Loop.RunFrame();
        var hideBallBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        if (game.p_hideBallCore!.P_stones.Count != Stones)
            throw new InvalidOperationException("A stone left the board while the round was measured.");

        game.OnLeaveGame();
        figures["carousel_ms"] = Carousel(me, pet, out var carouselBytes);
        figures["bytes_per_frame"] = Math.Max(hideBallBytes, carouselBytes);
    }

    /// <summary>A carousel game of eight cats on the turning platforms, measured as the hide-ball round is.</summary>
    private static double Carousel(long me, int pet, out double bytesPerFrame)
    {
        mini_game_member[] members = [.. Enumerable.Range(0, Players).Select(i =>
            new mini_game_member(i == 0 ? me : FirstOther + i, $"Cat {i}", pet, (ushort)(1 + i)))];
        var game = MiniGameManager.Instance;
        Receive(new mini_game_loading_s2c((byte)MiniGameDefine.MiniGameType.Carousel, members));
        TownVisit.RunUntil(() => game.P_statu == MiniGameManager.MiniGameMgrStatu.LOAD_CREATURE && game.p_minigameCore!.updateInitPercent() == 100);
        Receive(new mini_game_prepare_s2c(0));
        Receive(new mini_game_start_s2c());
        for (var frame = 0; frame < 60; frame++)
            Loop.RunFrame();

        var median = MedianFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            Loop.RunFrame();
        bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        game.OnLeaveGame();
        return median;
    }

    private static void Receive(base_message message) => NetMsgDispatch.Instance.DispatchEvnet(message);

    /// <summary>The round's tick comes every other frame, so each span is two frames, which holds one tick; an upper bound.</summary>
    private static double MedianFrame()
    {
        var times = new List<double>();
        for (var span = 0; span < Frames; span++)
        {
            var start = Stopwatch.GetTimestamp();
            Loop.RunFrame();
            Loop.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        times.Sort();
        return times[times.Count / 2];
    }
}
