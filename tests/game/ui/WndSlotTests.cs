/*
 * Checks how a window slot follows its window through opening, closing and a failed build. The
 * callbacks of the slot append to a list of steps, and the notes of the window show how far it had
 * come at each one. Both tests register first, open by name and let frames pass before they look.
 */
namespace Purrlieu.Game.Tests;

public class WndSlotTests : WindowTest
{
    [Fact]
    public void A_slot_knows_its_window_from_before_its_data_until_it_is_closed()
    {
        AddTemplate("Kept");
        List<string> steps = [];
        // Declared ahead of the registration because the callbacks capture it; they run once the
        // window opens, when it has been assigned.
        WndSlot<NotingWnd>? slot = null;
        slot = Windows.Register("Kept", new WndSlot<NotingWnd>
        {
            Layer = () => UIManager.Instance.popWndLayer,
            Arguments = list => [.. list, "more"],
            Prepare = (wnd, _) => steps.Add($"prepare known={slot!.Wnd == wnd} data={wnd.Notes.Count}"),
            Opened = (wnd, list) => steps.Add($"opened {string.Join(",", wnd.Notes)} with {string.Join(",", list)}"),
            Closing = wnd => steps.Add($"closing known={slot!.Wnd == wnd}"),
            Closed = () => steps.Add($"closed known={slot!.Wnd != null}"),
        });

        Windows.open("Kept", 7);
        Settle();
        var opened = slot.Wnd;
        Assert.Same(Windows.getWndByname("Kept"), opened);
        Windows.hide("Kept");
        Frames(1);

        // The window gets the list extended by Arguments (7,more), while Opened gets the caller's
        // own list (7).
        Assert.Equal(["prepare known=True data=0", "opened data(7,more),init,fill with 7", "closing known=True", "closed known=False"], steps);
        // The local still holds its reference, so its comparison with null tells that the object
        // was destroyed.
        Assert.True(slot.Wnd == null && opened == null, "the window is destroyed");
    }

    [Fact]
    public void A_window_that_fails_while_it_is_built_leaves_its_slot_empty()
    {
        AddTemplate("Broken");
        var slot = Windows.Register<NotingWnd>("Broken");

        // The lone Action reaches InitData unchanged, since this slot has no Arguments hook, and
        // throws there.
        Windows.open("Broken", new Action(() => throw new InvalidOperationException("broken")));
        Settle();

        ExpectError("broken");
        Assert.True(slot.Wnd == null);
        Assert.False(Windows.isOpen("Broken"));
    }
}
