/*
 * Checks bars that move towards a value while labels, effect bars and callbacks follow. The
 * constructor provides sounds and a shared label, and Bar adds progress bars below the same node.
 * A test hands these to a tween, starts it, checks what changes at once, then runs frames up to
 * the finish. The calls counter shows how often the callbacks ran.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class BarTweenTests : GameTest
{
    private readonly SceneObject node;
    private readonly Label label;
    private int calls;

    public BarTweenTests()
    {
        WidgetSounds.Provide();
        node = new SceneObject("node");
        label = node.AddChild("label").Add<Label>();
    }

    [Fact]
    public void A_stepping_bar_overflows_while_its_label_counts_on_from_its_start()
    {
        var (bar, stepper, numbers) = (Bar(0), node.Add<QeBar>(), new List<int>());
        stepper.setTargetBar(bar, label, 100, 300, "{0}");
        // The callbacks add 10 and 1, so the expected total of 11 tells one call of each apart
        // from a repeated or missing one.
        stepper.play(1, 0.9f, 0.12f, () => calls += 10, () => calls++, _ => numbers.Add(int.Parse(label.Text)));
        Seconds(1);

        Assert.InRange(numbers[0], 101, 200);
        Assert.Equal(numbers.Order(), numbers);
        // The bar ends at 0.12, though it was sent past full, because only the part beyond whole
        // laps remains.
        Assert.Equal((0.12f, "300", 11), (bar.Value, label.Text, calls));
    }

    [Theory]
    [InlineData(0.2f, 0.8f, "800")]
    [InlineData(0.8f, 0.5f, "500")]
    public void A_health_bar_ends_on_its_exact_value_on_the_eleventh_frame(float start, float end, string points)
    {
        var (bar, effect, tween) = (Bar(start), Bar(0), node.Add<HpChangeTween>());
        tween.SetHpChangeUI(bar, label, effect);
        tween.PlayForwad(end, 1000, () => calls++);
        // Whichever way the health goes, the bar starts at the lower value and the effect at the
        // higher: 0.2 and 0.8 when rising, 0.5 and 0.8 when falling.
        Assert.Equal((MathF.Min(start, end), MathF.Max(start, end)), (bar.Value, effect.Value));

        Frames(10);
        Assert.Equal(0, calls);
        Frames();
        Assert.Equal((end, points, false, 1), (bar.Value, label.Text, effect.Node.Active, calls));
    }

    [Fact]
    public void A_change_in_two_calls_moves_once_from_the_first_value()
    {
        var (effect, tween) = (Bar(0), node.Add<HpChangeTweenTypeTwo>());
        tween.SetHpChangeUI(Bar(0.9f), Bar(0.9f), label, effect);
        // This call is not the final change, so twenty frames later the effect bar still stands at
        // 0.9. The second call moves it from there, and its text shows at once.
        tween.PlayForwad(60, 50, 100, isfinalchange: false);
        Frames(20);
        tween.PlayForwad(30, 30, 100, isfinalchange: true, () => calls++);
        Assert.Equal((0.9f, "30"), (effect.Value, label.Text));

        Frames(11);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_double_bar_fills_the_second_beyond_the_first()
    {
        var (first, second, effect, secondEffect) = (Bar(0), Bar(0), Bar(0), Bar(0));
        var tween = node.Add<OskMulBarChangeTween>();
        tween.SetBarUI(first, second, effect, secondEffect, node.AddChild("a"), node.AddChild("b"));
        tween.InitMulBar(80, 100);
        tween.PlayForwad(150);
        // Each bar holds 100, so 150 fills the first and half of the second. The effect bars show
        // that goal at once, while the real bars still stand at 80.
        Assert.Equal((0.8f, 0, 1, 0.5f), (first.Value, second.Value, effect.Value, secondEffect.Value));

        Frames(11);
        Assert.Equal((1, 0.5f, 1, false), (first.Value, second.Value, tween.GetCurShowBar(), effect.Node.Active));
    }

    [Fact]
    public void An_experience_bar_runs_a_lap_for_each_level()
    {
        var (bar, tween, laps) = (Bar(0), node.Add<ExpChangebarTween>(), new List<int>());
        tween.SetBarUI(bar);
        // The end, 0.3, lies below the start, 0.5, so it can be reached only by passing full; the
        // lap callback hears 1 and then 0.
        tween.PlayForwad(0.5f, 0.3f, 2, 1, () => calls++, onceendaction: laps.Add);
        Frames(60);

        Assert.Equal([1, 0], laps);
        Assert.Equal((0.3f, 1), (bar.Value, calls));
    }

    private ProgressBar Bar(float value)
    {
        var bar = node.AddChild("bar").Add<ProgressBar>();
        bar.Value = value;
        return bar;
    }
}
