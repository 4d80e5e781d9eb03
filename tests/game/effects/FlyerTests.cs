using kq_net;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class FlyerTests : WindowTest
{
    private const int Gold = 2;

    private static FlyWordManager Tips => FlyWordManager.Instance;

    [Theory]
    [InlineData(10, 3, "+3 +6 +10")]
    [InlineData(9, 3, "+3 +6 +9")]
    [InlineData(2, 5, "+2")]
    [InlineData(7, 0, "+7")]
    public void A_count_up_ends_on_its_total(int total, int steps, string expected)
    {
        var label = new SceneObject().Add<Label>();
        List<string> shown = [];
        for (var counting = Tips.p_flyUITips.numChange(label, total, steps); counting.MoveNext();)
            shown.Add(label.Text);
        Assert.Equal(expected, string.Join(" ", shown.Append(label.Text)));
    }

    /// <summary>
    /// Each piece counts once it has gathered, and one that fades out in the same long frame counts as well: the count ends on
    /// the whole reward and the icon flies on to its counter, also where two stalls come while the pieces are on their way.
    /// </summary>
    [Theory]
    [InlineData(-1, 50)]
    [InlineData(9, 50)]
    [InlineData(21, 50)]
    [InlineData(9, 15)]
    [InlineData(15, 15)]
    [InlineData(21, 15)]
    public void A_gathering_count_ends_on_the_whole_reward_though_the_game_stalls_as_the_pieces_gather(int stallAt, int reward) =>
        Assert.Equal((1, $"X{reward}"), Gather(reward, (frame, _) => frame == stallAt || frame == stallAt + 1 ? Clock.LongestFrame : Clock.FixedStep));

    /// <summary>
    /// A display hidden for a moment as its pieces set out, as under a loading screen, sends the rest once it shows again: the
    /// count ends on the whole reward and the icon flies on, where it stood at X18 of 20 for good.
    /// </summary>
    [Fact]
    public void A_gathering_hidden_for_a_moment_as_its_pieces_set_out_still_ends_on_the_whole_reward() =>
        Assert.Equal((1, "X20"), Gather(20, (frame, display) =>
        {
            if (frame is 4 or 6)
                display.Node.Active = frame == 6;
            return Clock.FixedStep;
        }));

    /// <summary>Plays a reward's display frame by frame, each as long as asked, until it lands; how often it landed and the last count shown.</summary>
    private static (int Landed, string Shown) Gather(int reward, Func<int, FlyItemMiddleTipUI, double> frameSeconds)
    {
        var template = new SceneObject("piece");
        template.AddChild("itemnumLb").Add<Label>();
        template.AddChild("itemSp").Add<Sprite>();
        GameStart.Instance.Node.Active = true;
        var display = new SceneObject("display").Add<FlyItemMiddleTipUI>();
        display.SetItemFlyTemplate(template);
        var (landed, shown) = (0, "");
        display.FlyItem(Vector3.Zero, Gold, reward, 0, () => landed++);

        for (var frame = 0; frame < 300 && landed == 0; frame++)
        {
            Loop.RunFrame(frameSeconds(frame, display));
            if (display.Node.GetAllBelow<Label>().FirstOrDefault(label => label.Node.ActiveInTree) is { Text: var text })
                shown = text;
        }

        return (landed, shown);
    }

    [Fact]
    public void A_banner_slides_in_rests_in_the_centre_and_fades_out_to_the_right()
    {
        var (banner, ends) = (new SceneObject().Add<Widget>(), 0);
        banner.Node.Add<Mover>().StartTween(new FlyCenterAndOutTween(banner.Node, 3, 1, _ => ends++));
        Seconds(0.5f);
        Assert.True(banner.Node.LocalPosition.X < -400 && banner.Alpha < 0.4f);
        Seconds(1);
        Assert.Equal((0, 1), (banner.Node.LocalPosition.X, banner.Alpha));
        Seconds(2);
        Assert.Equal((667, 0, 1), (banner.Node.LocalPosition.X, banner.Alpha, ends));
    }

    [Fact]
    public void A_scene_effect_stays_its_full_time_at_each_showing()
    {
        var flyer = new FlySceneEffect { m_durationtime = 10.5f * Clock.FixedStep };
        for (var showing = 0; showing < 2; showing++)
        {
            var (effect, ticks) = (new SceneObject(), 0);
            for ((flyer.m_effectObject, flyer.m_isshowing) = (effect, true); effect != null && ticks < 100; ticks++)
            {
                Frames(1);
                flyer.update(0, 0);
            }

            Assert.InRange(ticks, 11, 12);
        }
    }

    /// <summary>
    /// A quest's coins that a window opens over go round its texts and buttons and land on the purse: a window that opens as
    /// they gather moves them aside, and one that opens across the way of their gathered icon bends that way round what it
    /// says, where the icon flew straight over it, and from a gathering moved aside flew past the purse by as far as it moved.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quests_coins_keep_clear_of_a_window_that_opens_over_them_and_land_on_the_purse(bool asTheyFly)
    {
        var ui = UIManager.Instance;
        ui.msgLayer = new SceneObject("MsgLayer", ui.wndLayer.Parent);
        var piece = TestAssets.AddTemplate("Prefabs/UI/FlyTip/UIFlyItemTip.prefab", "itemnumLb", "itemSp");
        piece.Find("itemnumLb")!.Add<Label>();
        piece.Find("itemSp")!.Add<Sprite>().Size = new Vector2(88, 88);
        var purse = new SceneObject("Purse", ui.msgLayer) { LocalPosition = new Vector3(400, 300, 0) };
        Tips.addResGo(Gold, purse, null);
        Global.schedulerMgr.register(Tips.update);
        GameStart.Instance.Node.Active = true;

        // A window with a line across the middle, or a button across the way from the middle to the purse.
        var window = new SceneObject("Window", ui.wndLayer) { Active = false };
        var text = new SceneObject("Text", window) { LocalPosition = asTheyFly ? new Vector3(100, 260, 0) : new Vector3(0, 90, 0) }.Add<Label>();
        (text.Text, text.Size) = ("Take me there", asTheyFly ? new Vector2(400, 40) : new Vector2(700, 40));

        Vector3? landed = null;
        FlyItemMiddleTipUI? display = null;
        Tips.p_itemFly.FlyItemInTheClear([new rw(Gold, 20, 0)], () => landed = Shown(display!).First().Node.Position);
        var covered = 0;
        for (var frame = 0; frame < 300 && landed == null; frame++)
        {
            Loop.RunFrame(Clock.FixedStep);
            display ??= ui.msgLayer.GetBelow<FlyItemMiddleTipUI>();
            if (display == null || landed != null)
                continue;

            if (!window.Active && (asTheyFly ? !display.IsGathering : frame == 3))
                window.Active = true;
            else if (window.Active && Shown(display).Any(icon => Box(icon).Overlaps(Box(text))))
                covered++;
        }

        Assert.Equal(0, covered);
        Assert.NotNull(landed);
        Assert.InRange(Vector3.Distance(purse.Position, landed.Value), 0, 0.1f);

        static IEnumerable<Widget> Shown(FlyItemMiddleTipUI display) => display.Node.GetAllBelow<Sprite>().Where(icon => icon.IsLive);

        static Rect Box(Widget widget)
        {
            var (layer, rect) = (UIManager.Instance.msgLayer, widget.Rect);
            var (a, b) = (layer.ToLocalPoint(widget.Node.ToWorldPoint(new Vector3(rect.Min, 0))), layer.ToLocalPoint(widget.Node.ToWorldPoint(new Vector3(rect.Max, 0))));
            return Rect.FromCorners(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        }
    }

    [Fact]
    public void Flights_without_their_templates_still_call_back()
    {
        var finished = 0;
        Tips.showFlyIcon(Vector3.Zero, Gold, () => finished++);
        Tips.flyResTips(5, Vector3.Zero, Gold, () => finished++);
        Tips.showFlyUITips("Hello", Vector3.Zero, Gold, () => finished++);
        Tips.FlyItemReward(Vector3.Zero, [new rw(Gold, 5, 0)], () => finished++);
        Tips.FlyitemSp(new ItemFlyVo(Gold, Vector3.Zero, Vector3.One, _ => finished++));
        Global.schedulerMgr.register(Tips.update);
        Settle();
        ExpectError("Fly");
        Assert.Equal(5, finished);
    }

    [Fact]
    public void Flights_aim_at_the_newest_shown_counter_and_else_at_a_fallback_only_if_there_never_was_one()
    {
        SceneObject older = new(), newer = new(), fallback = new();
        Tips.AddOtherResGo(fallback);
        Tips.addResGo(Gold, older, null);
        Tips.addResGo(Gold, newer, null);
        Assert.Same(newer, Tips.getResTopGo(Gold));

        newer.Active = false;
        Assert.Same(older, Tips.getResTopGo(Gold));
        Tips.removeResGo(Gold, older, null);
        Assert.Null(Tips.getResTopGo(Gold));
        Tips.removeResGo(Gold, newer, null);
        Assert.Same(fallback, Tips.getResTopGo(Gold));
    }

    private sealed class Mover : OskBehaviour;
}
