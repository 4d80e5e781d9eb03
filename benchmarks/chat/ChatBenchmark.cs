using System.Diagnostics;
using KQNetLib;
using kq_net;
using Module;

namespace Purrlieu.Benchmarks;

/// <summary>
/// The chat window in town, open on the room channel, while 1,000 lines with colours and expressions arrive: taking in one
/// line, and a frame of scrolling the panel once it is laid out. The times are beyond an ordinary frame, without the rasteriser.
/// </summary>
public sealed class ChatBenchmark : Benchmark
{
    private const int Lines = 1000, ScrollFrames = 120, Speaker = 77;
    private const string Panel = "leftmiddlenode/content/NewChatPanel/contentview/contentgrid";

    private static readonly string[] Texts =
    [
        "Good afternoon {#1} has anyone seen the [ffcb45]orange cat[-] by the fountain?",
        "[7fd3e6]Party[-] at my house tonight {#3}{#2} bring snacks and your best hat!",
        "I just planted carrots {#5} they should be ready by tomorrow morning, come and help me pick them",
        "{#8}",
    ];

    private int sent;

    public override string Name => "chat";

    public override void Run(Figures figures)
    {
        using var visit = new TownVisit();
        Display.SkipsDrawing = true;
        Global.popWndMgr.open(WndNameDefine.SOCIAL_WND);
        TownVisit.RunUntil(() => Global.chatMgr.SocialWindow?.m_chatPanel?.getIsInit() == true);
        for (var i = 0; i < Lines; i++)
            Arrive();
        for (var frame = 0; frame < 30; frame++)
            Loop.RunFrame();

        figures["add_line_ms"] = Milliseconds(Arrive);
        for (var frame = 0; frame < 30; frame++)
            Loop.RunFrame();

        var idle = MedianFrame();
        var idleBytes = AllocatedBytes(() => Loop.RunFrame(), calls: ScrollFrames);
        var grid = Global.chatMgr.SocialWindow!.Node.Find(Panel)!.Get<QeGridList>()!;
        var way = 1;
        var frames = 0;
        void Scroll()
        {
            // Back and forth over the list, so that cells keep coming into view.
            if (++frames % 40 == 0)
                way = -way;
            grid.Drag(new Vector2(0, 12 * way), false);
            Loop.RunFrame();
        }

        figures["scroll_ms"] = Math.Max(0, Milliseconds(Scroll) - idle);
        figures["bytes_per_frame"] = Math.Max(0, AllocatedBytes(Scroll, calls: ScrollFrames) - idleBytes);


        // The main screen's strip takes every line too, so this is the share of the window above.
        Global.popWndMgr.hide(WndNameDefine.SOCIAL_WND);
        for (var frame = 0; frame < 30; frame++)
            Loop.RunFrame();
        figures["strip_add_line_ms"] = Milliseconds(Arrive);
    }

    private void Arrive()
    {
        var n = sent++;
        var speaker = new display_role(Speaker, 10077, "Otto", 1, 1);
        NetMsgDispatch.Instance.DispatchEvnet(new chat_s2c(new chat_info(
            (int)ChatChannelType.ROOM, new display_role(), speaker, Texts[n % Texts.Length], 0, 1_800_000_000 + n)));
    }

    private static double MedianFrame()
    {
        var times = new List<double>();
        for (var frame = 0; frame < 31; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Loop.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        times.Sort();
        return times[times.Count / 2];
    }
}
