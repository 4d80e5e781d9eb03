/*
 * Checks the order in which the event bus calls its listeners, and what happens when they change
 * the bus or fail during a dispatch. Hear registers a listener that notes its name with the first
 * argument, so "a1" means that "a" heard 1. Tests then compare the notes in order.
 */
namespace Purrlieu.Game.Tests;

public class EventBusTests : GameTest
{
    private const EventCenterType Added = EventCenterType.FRIEND_ADD;
    private const EventCenterType Mail = EventCenterType.MAIL_ARRIVE;

    private readonly List<string> heard = [];

    private static EventCenterManager Bus => EventCenterManager.Instance;

    [Fact]
    public void A_nested_dispatch_finishes_before_the_outer_one_goes_on()
    {
        Hear(Added, "a", () => Bus.disPatch(Mail, 2));
        Hear(Added, "b");
        Hear(Mail, "m");

        Bus.disPatch(Added, 1);

        Assert.Equal(["a1", "m2", "b1"], heard);
    }

    [Fact]
    public void Changes_made_by_a_listener_count_from_the_next_dispatch()
    {
        Hear(Added, "a", () =>
        {
            // Handles count up from 1 in order of registration, so these are "a" and "b". Both
            // removals wait for the dispatch to end, which is why "b" still hears 1.
            Bus.unregister(1);
            Bus.unregister(2);
            Hear(Added, "new");
            // Registered and removed within one dispatch, this listener is never called.
            Bus.unregister(Hear(Added, "never"));
        });
        Hear(Added, "b");

        Bus.disPatch(Added, 1);
        Bus.disPatch(Added, 2);

        Assert.Equal(["a1", "b1", "new2"], heard);
    }

    [Fact]
    public void A_newcomer_takes_the_place_vacated_last()
    {
        var first = Hear(Added, "a");
        Hear(Added, "b");
        Bus.unregister(first);
        Hear(Added, "c");

        Bus.disPatch(Added, 1);

        Assert.Equal(["c1", "b1"], heard);
    }

    [Fact]
    public void Newcomers_fill_the_vacated_places_latest_first_and_then_join_the_end()
    {
        int[] handles = [Hear(Added, "a"), Hear(Added, "b"), Hear(Added, "c"), Hear(Added, "d")];
        Bus.unregister(handles[0]);
        Bus.unregister(handles[2]);
        // The places of "a" and then "c" were vacated, so "e" takes that of "c", "f" that of "a",
        // and "g" finds none left and goes last.
        Hear(Added, "e");
        Hear(Added, "f");
        Hear(Added, "g");

        Bus.disPatch(Added, 1);

        Assert.Equal(["f1", "b1", "e1", "d1", "g1"], heard);
    }

    [Fact]
    public void A_failing_listener_leaves_the_bus_working()
    {
        Hear(Added, "a", () =>
        {
            Bus.unregister(1);
            Hear(Added, "new");
            throw new InvalidOperationException();
        });

        // The exception reaches the caller, yet the bus leaves its looping state and still applies
        // the changes made before the throw, so the next dispatch reaches "new" alone.
        Assert.Throws<InvalidOperationException>(() => Bus.disPatch(Added, 1));
        Assert.False(Bus.GetIsLooping());
        Bus.disPatch(Added, 2);

        Assert.Equal(["a1", "new2"], heard);
    }

    private int Hear(EventCenterType type, string name, Action? then = null) => Bus.register(type, list =>
    {
        heard.Add(name + list[0]);
        then?.Invoke();
    });
}
