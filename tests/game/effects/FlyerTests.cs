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
}
