/*
 * Opens the debug console by its FPS counter, walks through the log and memory tabs and hides it,
 * judging by the label texts found below Root. Log text must appear with its tags unread, and
 * frames of 33 ms give the expected 30.3 FPS.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests.UI;

public class DebugConsoleTests : UITest
{
    [Fact]
    public void The_counter_opens_the_log_and_the_memory_and_the_console_can_be_hidden()
    {
        AddCamera();
        new SceneObject("agent").Add<DebugConsole>().IsShown = true;
        Log.Warning("the [u]cat[/u] is out");
        Seconds(1);
        Assert.Matches(@"^30\.3 FPS · [1-9]\d* MB$", Assert.Single(Shown()));

        ClickTab("FPS");
        Assert.Contains("Warning: the [u]cat[/u] is out", Shown());

        ClickTab("Memory");
        Seconds(1);
        var memory = Shown().Single(text => text.StartsWith("Frames:"));
        Assert.Contains("33.0 ms on average", memory);
        Assert.Matches(@"Managed heap: \d+\.\d MB in use of \d+\.\d MB taken", memory);
        Assert.Matches(@"Native heap: \d+\.\d MB in use of \d+\.\d MB taken", memory);

        ClickTab("Hide");
        Frames();
        Assert.Empty(Shown());
    }

    private IEnumerable<string> Shown() => Root.GetAllBelow<Label>().Select(label => label.Text);

    private void ClickTab(string name)
    {
        // Click takes units from the middle, so the middle's pixel position is subtracted; this
        // relies on one pixel a unit.
        var place = Root.FindDescendant(name)!.Get<HitBox>()!.ScreenCenter - Pixels(0, 0);
        Click(place.X, place.Y);
    }
}
