using kq_net;
using Module;
using Purrlieu.Engine.Audio;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class TipJourneys
{
    private const int Exp = 1, Gold = 2;

    private static FlyWordManager Tips => Global.flyWordMgr;

    private static SceneObject Layer => UIManager.Instance.msgLayer;

    [Fact]
    public Task Three_server_errors_stack_up_with_their_sound_and_fade() => Journey.Run(Start.InTown, game =>
    {
        int[] errors = [3, 4, 5];
        foreach (var errno in errors)
            game.Sandbox.Push(game.Account, new map_error_s2c(errno));

        game.WaitFor(() => Layer.GetAllBelow<FlyWordLabel>().Count == 3);
        var shown = Layer.GetAllBelow<FlyWordLabel>().ConvertAll(tip => tip.Node);
        // Over the world they float above the middle of the screen, each a row above the one before.
        Assert.True(shown[0].LocalPosition.Y > 0, "The tips stand in the middle of the screen, over the name plates.");
        Assert.Equal([0, 60, 120], shown.Select(tip => tip.LocalPosition.Y - shown[0].LocalPosition.Y));
        Assert.Equal(errors.Select(errno => Global.languageMgr.getLanStr($"Error_{errno}")), shown.Select(tip => tip.GetBelow<Label>()!.Text));
        game.WaitFor(() => SceneObject.FindInScene("AudioLoad")!.GetAllBelow<AudioSource>()
            .Exists(source => source is { IsPlaying: true, Clip.Name: "error_notice" }));
        game.Play(0.4f);
        game.Screenshot("tips-errors");

        game.WaitFor(() => shown[2].Child<Widget>("actionnode").Alpha < 0.5f);
        game.WaitFor(() => shown.TrueForAll(tip => tip == null));

        Tips.showSystemTips("You found <2>250 and <1>40!");
        Tips.showSystemTips("cats>dogs, and <99>is no icon");
        Tips.showSystemTips(string.Concat(Enumerable.Repeat("A very long tip shrinks. ", 6)));
        Tips.showEvaluateTip("Purr-fect!");
        game.Play(0.4f);
        Assert.All(["250 and ", "cats>dogs, and ", "99>is no icon"], text => Assert.True(game.SeesText(text), text));
        Assert.Equal(1120, Layer.GetAllBelow<Label>().Max(label => label.Width));
        game.Screenshot("tips-rows");
    });

    [Fact]
    public Task A_tip_that_comes_as_the_one_before_fades_stands_clear_of_it() => Journey.Run(Start.InTown, game =>
    {
        Tips.showSystemTips("Take a biscuit out of your bag and bring it here to bake it.");
        game.Play(2.25f);
        Tips.showSystemTips("Cream on top!");
        foreach (var frame in Enumerable.Range(0, 6))
        {
            game.Play(0.08f);
            Assert.Empty(game.TextsCoveredBy("Cream on top!"));
            if (frame == 1)
                game.Screenshot("tips-one-fading");
        }

        // Tips that come one after another, each as the one before fades, close up again rather than climb the screen.
        game.WaitFor(() => Layer.GetAllBelow<FlyWordLabel>().Count == 0);
        Tips.showSystemTips("Tip 0");
        var lift = game.WaitFor(() => Layer.GetBelow<FlyWordLabel>(), "the first tip").Node.LocalPosition.Y;
        foreach (var tip in Enumerable.Range(1, 4))
        {
            game.Play(2.25f);
            Tips.showSystemTips($"Tip {tip}");
        }

        game.WaitFor(() => Layer.GetAllBelow<FlyWordLabel>().Count == 1);
        game.Play(0.3f);
        Assert.Equal(lift, Assert.Single(Layer.GetAllBelow<FlyWordLabel>()).Node.LocalPosition.Y, 1);
    });

    [Fact]
    public Task A_tip_goes_with_the_window_it_was_told_over_and_before_one_that_opens_over_it() => Journey.Run(Start.InTown, game =>
    {
        const string Jobs = "PetWorkPointWnd", Arrived = "Here we are!", Faster = "The work goes faster now.", Sent = "Off to work!";

        // Told over the town, a tip goes once a window opens over it.
        Tips.showSystemTips(Arrived);
        game.Play(0.5f);
        game.ClickMain("normalnode/BottomRight/pos/petworkBtn");
        game.WaitForWindow(Jobs);
        game.Play(0.2f);
        Assert.False(game.SeesText(Arrived), "The tip of the town stands over the jobs' map.");

        // Told over the map, it goes as the map closes, rather than come along into the town.
        Tips.showSystemTips(Faster);
        game.Play(0.5f);
        Assert.True(game.SeesText(Faster));
        game.Screenshot("tips-told-over-the-map");
        game.Click(game.Node(Jobs, "").GetBelow<BaseWndTitle>()!.p_closeBtn);
        game.WaitUntilGone(Jobs);
        game.Play(0.2f);
        game.Screenshot("tips-back-in-town");
        Assert.False(game.SeesText(Faster), "The tip of the jobs' map came along into the town.");

        // One that answers a window as it closes is the town's, and stays.
        game.ClickMain("normalnode/BottomRight/pos/petworkBtn");
        game.WaitForWindow(Jobs);
        game.Play(0.5f);
        Tips.showSystemTips(Sent);
        Global.popWndMgr.hide(Jobs);
        game.WaitUntilGone(Jobs);
        game.Play(0.5f);
        Assert.True(game.SeesText(Sent), "The answer of a window that closed went with it.");
    });

    [Fact]
    public Task A_reward_gathers_counts_up_and_flies_to_its_counter() => Journey.Run(Start.InTown, game =>
    {
        var counter = new SceneObject("Counter", Layer) { LocalPosition = new Vector3(400, 330, 0) };
        Tips.addResGo(Gold, counter, null);
        var arrivals = new List<Vector3>();
        SceneObject? icon = null;
        Tips.FlyItemReward(Layer.Position, [new rw(Gold, 250, 0), new rw(Exp, 40, 0)], () => arrivals.Add(icon!.LocalPosition));

        var count = game.WaitForText("X25").Get<Label>()!;
        icon = count.Node.Parent;
        game.Play(0.15f);
        game.Screenshot("reward-gathering");
        game.WaitFor(() => count.Text == "X250");
        game.WaitFor(() => Layer.GetBelow<FlyItemMiddleTipUI>() == null);
        Assert.InRange(Vector3.Distance(counter.LocalPosition, Assert.Single(arrivals)), 0, 0.1f);
    });

    [Fact]
    public Task The_flyers_for_scripts_show_and_leave_nothing_behind() => Journey.Run(Start.InTown, game =>
    {
        var before = Layer.Children.Count;
        var shop = new SceneObject("Shop", Layer) { LocalPosition = new Vector3(-300, 0, 0) };
        Tips.addResGo(Gold, new SceneObject("Counter", Layer) { LocalPosition = new Vector3(-100, 280, 0) }, null);
        var (expressions, complete) = (new FlyExpression(), new World.Module.FlyWord.FlyCompleteTips());
        Global.schedulerMgr.register((interval, time) => expressions.update(time, interval));
        complete.start();
        expressions.DoFlyExpression(new ExpressionFlyVo(1, Vector3.Zero, 2, null));

        var finished = 0;
        var flight = new ItemFlyVo(Exp, Layer.ToWorldPoint(new(300, -100, 0)), Tips.p_flyItemTips.GetItemNormalEndPos(), _ => finished++);
        Tips.FlyitemSp([flight, flight, flight]);
        Tips.ShowFlyAndResTopChange(shop, Gold, 10, 3, () => finished++);
        game.Play(0.5f);
        Tips.showFlyUITips("Nice catch!", new Vector3(-400, 120, 0), Exp, () => finished++);
        complete._init();
        (complete.m_tips!.Active, complete.m_kindLb.Text, complete.m_addLb.Text) = (true, "Cosiness", "+5");
        game.Play(0.3f);
        game.Screenshot("tips-flights");

        game.WaitForText("+10");
        game.Screenshot("tips-purchase");
        game.WaitFor(() => finished == 5 && Layer.Children.Count == before + 2);
        Assert.Equal((true, false), (Tips.getBuyIsResAndRemove(Gold), Tips.getBuyIsResAndRemove(Gold)));
    });
}
