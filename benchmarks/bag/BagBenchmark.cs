using System.Diagnostics;
using KQNetLib;
using kq_net;
using Module;

namespace Purrlieu.Benchmarks;

/// <summary>
/// A bag of 2,000 items in town: taking in the message that brings it, opening the bag, switching tabs and scrolling. The times
/// are the game's own work beyond an ordinary frame, without the rasteriser.
/// </summary>
public sealed class BagBenchmark : Benchmark
{
    private const int Items = 2000, FirstId = 900_000_000, FirstSlot = 4001;
    private const int OpeningFrames = 60, ScrollFrames = 120;
    private const float ScrollStep = 8;

    private static readonly int[] Kinds = [100001, 100002, 100005, 200001, 200004, 300002, 300003, 300005, 400001, 400201];

    public override string Name => "bag";

    public override void Run(Figures figures)
    {
        using var visit = new TownVisit();
        Display.SkipsDrawing = true;
        var bag = new init_onhands_item_s2c([.. Enumerable.Range(0, Items).Select(Item)]);
        var payload = Frame.Pack(bag)[Frame.LengthSize..];
        figures["decode_ms"] = Milliseconds(() =>
        {
            var store = new ItemData();
            foreach (var item in ((init_onhands_item_s2c)Frame.Unpack(payload, MessageTable.GetDecoder)!).items)
                store.addItemData(item);
        });

        NetMsgDispatch.Instance.DispatchEvnet(bag);
        var idle = MedianFrame();
        var idleBytes = AllocatedBytes(() => Loop.RunFrame(), calls: ScrollFrames);
        figures["first_open_ms"] = Opening(idle);
        Global.popWndMgr.hide(WndNameDefine.ITEM_WND);
        for (var frame = 0; frame < OpeningFrames; frame++)
            Loop.RunFrame();
        figures["open_ms"] = Opening(idle);

        var wnd = Global.popWndMgr.Find<ItemWnd>()!;
        var tab = 0;
        figures["tab_ms"] = Math.Max(0, Milliseconds(() =>
        {
            wnd.setChooseTab(tab = 1 - tab);
            Loop.RunFrame();
        }) - idle);

        // Back and forth over the food, half the bag, never past either end, where no cell would come into view.
        wnd.setChooseTab(0);
        Loop.RunFrame();
        var grid = wnd.Node.Find("CellNode/Content/Node")!.Get<QeGridList>()!;
        var step = new Vector2(0, ScrollStep);
        figures["bytes_per_frame"] = Math.Max(0, AllocatedBytes(() =>
        {
            if (grid.GetIsMoveToEnd || grid.GetIsMoveToBegin)
                step = new Vector2(0, grid.GetIsMoveToEnd ? -ScrollStep : ScrollStep);
            grid.Drag(step, false);
            Loop.RunFrame();
        }, calls: ScrollFrames) - idleBytes);
    }

    private static i Item(int n) => new(FirstId + n, Kinds[n % Kinds.Length], 1 + n % 9, FirstSlot + n % 2000, [], [], 0);

    private static double MedianFrame()
    {
        var times = new List<double>();
        for (var frame = 0; frame < 31; frame++)
            times.Add(TimeOf(() => Loop.RunFrame()));
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>What the frames from the click to the finished window spend beyond an ordinary frame.</summary>
    private static double Opening(double idle)
    {
        Global.popWndMgr.open(WndNameDefine.ITEM_WND);
        var extra = 0.0;
        for (var frame = 0; frame < OpeningFrames && Global.popWndMgr.Find<ItemWnd>()?.getIsInit() != true; frame++)
            extra += TimeOf(() => Loop.RunFrame()) - idle;
        if (Global.popWndMgr.Find<ItemWnd>()?.getIsInit() != true)
            throw new InvalidOperationException("The bag did not open.");
        return Math.Max(0, extra + TimeOf(() => Loop.RunFrame()) - idle);
    }

    private static double TimeOf(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
