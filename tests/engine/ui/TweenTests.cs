/*
 * Steps position and alpha tweens through exact frames or seconds and checks the values they
 * reach. The position tests share one slide of 10 units in 2.5 frames, which is 4 units a frame,
 * so every expected place can be worked out by hand.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests.UI;

public class TweenTests : EngineTest
{
    private const float Frame = Clock.FixedStep;

    /// <summary>
    /// The third frame would reach 12. Once stops at 10, Loop carries the extra 2 over, and
    /// PingPong turns back to 8, then 4, 0 and 4 again.
    /// </summary>
    [Theory]
    [InlineData(TweenStyle.Once, 4, 8, 10, 10, 10, 10)]
    [InlineData(TweenStyle.Loop, 4, 8, 2, 6)]
    [InlineData(TweenStyle.PingPong, 4, 8, 8, 4, 0, 4)]
    public void After_its_delay_a_tween_stops_starts_over_or_turns_round(TweenStyle style, params int[] places)
    {
        var tween = Slide(new() { Style = style, Delay = 2 * Frame });
        Frames(2);

        foreach (var place in places)
        {
            Frames();
            Assert.Equal(place, tween.Value.X, 0.01f);
        }
    }

    [Fact]
    public void The_finish_callback_may_play_the_tween_again()
    {
        var tween = Slide(new());
        var finishes = 0;
        tween.Finished = () =>
        {
            // Only the first finish replays, so the second run ends for good and the tween
            // disables itself.
            if (++finishes == 1)
                tween.PlayReverse();
        };

        Seconds(1);

        Assert.Equal((2, Vector3.Zero, false), (finishes, tween.Value, tween.Enabled));
    }

    [Fact]
    public void Only_a_real_time_tween_goes_on_while_the_game_is_paused()
    {
        Clock.Scale = 0;
        var (game, real) = (Slide(new()), Slide(new() { RealTime = true }));

        Seconds(1);

        Assert.Equal((0, 10), (game.Value.X, real.Value.X));
    }

    [Fact]
    public void Every_method_ends_exactly_on_a_value_stored_in_a_template()
    {
        foreach (var method in Enum.GetValues<TweenMethod>())
        {
            var template = SceneObject.CreateTemplate("fading");
            template.Add<Panel>();
            template.Add(new AlphaTween { To = 0.25f, Duration = 0.5f, Method = method });

            var panel = template.Copy().Get<Panel>()!;
            Seconds(0.2f);
            Assert.InRange(panel.Alpha, 0.26f, 0.9999f);
            Seconds(0.4f);
            // Compared without a tolerance: the last step must land on the target itself, whatever
            // the curve.
            Assert.Equal(0.25f, panel.Alpha);
        }
    }

    /// <summary>
    /// Overwrites the target and duration of the tween it is given, so callers choose only the
    /// other settings.
    /// </summary>
    private static PositionTween Slide(PositionTween tween)
    {
        (tween.To, tween.Duration) = (new Vector3(10, 0, 0), 2.5f * Frame);
        return new SceneObject("sliding").Add(tween);
    }
}
