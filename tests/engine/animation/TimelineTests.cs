/*
 * Tests that a timeline starts, runs and ends its clips at the right times. The director makes a
 * Recorder from a Note clip, and the Recorder writes its callbacks into the shared calls list,
 * whose order the tests compare.
 */
using Purrlieu.Engine.Animation;

namespace Purrlieu.Engine.Tests.Animation;

public class TimelineTests : EngineTest
{
    private readonly List<string> calls = [];
    private readonly TimelineDirector director;

    public TimelineTests() => director = new SceneObject("timeline").Add<TimelineDirector>();

    [Fact]
    public void Clips_act_in_their_stretch_even_when_shorter_than_a_frame()
    {
        var banner = new SceneObject("banner");
        director.Clips = [new ShowClip { Target = banner, Start = 0.5f, Duration = 0.5f },
            new Note(calls) { Start = 0.2f, Duration = 0.001f }];
        director.Play();
        // Play hides the target at once, as its clip begins only at 0.5 seconds.
        Assert.False(banner.Active);

        Seconds(0.6f);
        Assert.True(banner.Active);
        // The note lasts a thousandth of a second, so it begins and ends between two frames and
        // must still get its one frame.
        Assert.Equal(["started", "frame", "ended"], calls);

        // Brings the time to 1.1 seconds, past the end at 0.5 + 0.5 = 1.
        Seconds(0.5f);
        Assert.False(banner.Active || director.IsPlaying);
        Assert.Equal((1, "stopped"), (director.Duration, calls[^1]));
    }

    [Fact]
    public void Destroying_the_object_ends_a_running_clip()
    {
        director.Clips = [new Note(calls)];
        director.Play();
        director.Node.DestroyNow();

        // A clip cut off midway still gets its end before the stop, so it can clean up.
        Assert.Equal(["started", "frame", "ended", "stopped"], calls);
    }

    private sealed class Note(List<string> calls) : TimelineClip
    {
        public override TimelineBehaviour CreateBehaviour() => new Recorder(calls);
    }

    private sealed class Recorder(List<string> calls) : TimelineBehaviour
    {
        public override void OnClipStarted(float duration) => calls.Add("started");

        public override void OnFrame(float time, float delta) => calls.Add("frame");

        public override void OnClipEnded() => calls.Add("ended");

        public override void OnTimelineStopped() => calls.Add("stopped");
    }
}
