/*
 * Checks how an attribute store converts values, refuses unknown keys and tells its listeners of
 * updates. The constructor makes a store with id 7, and listeners made by Hear write the old and
 * new value into a shared list, whose order shows who was told and when.
 */
using static AttrKeyDefine;

namespace Purrlieu.Game.Tests;

public class AttributeStoreTests : GameTest
{
    private readonly BaseData store;
    private readonly List<string> heard = [];

    /// <summary>
    /// The level is given twice and the later entry counts, so the tests start from 2.
    /// </summary>
    public AttributeStoreTests() =>
        store = new(7, [new(ATTR_LEVEL, (short)1), new(ATTR_LEVEL, (short)2), new(ATTR_HANDHOLDS_PROTO, new[] { 1 })]);

    [Fact]
    public void Values_are_read_by_conversion_and_only_known_keys_change()
    {
        store.update(ATTR_NAME, "Kit");
        ExpectError("BaseData call update but not init! key: 5002");

        Assert.Equal((2, 2L, "2"), (store.getValueInt32(ATTR_LEVEL), store.getValueInt64(ATTR_LEVEL), store.getValueString(ATTR_LEVEL)));
        Assert.Null(store.get(ATTR_NAME));
        Assert.Equal(7L, store.CloneProperty().get(ATTR_ID));
        // The array of handholds is missing from the clone, though the id is there.
        Assert.Null(store.CloneProperty().get(ATTR_HANDHOLDS_PROTO));
    }

    [Fact]
    public void Listeners_changed_during_a_dispatch_wait_for_its_end_even_across_a_nested_one()
    {
        AttrListener late = Hear("late"), removed = Hear("removed");
        store.addUpdateListener(ATTR_ID, Hear("nested"));
        store.addUpdateListener(ATTR_LEVEL, First);
        store.addUpdateListener(ATTR_LEVEL, removed);

        store.update(ATTR_LEVEL, (short)2);
        store.update(ATTR_LEVEL, (short)3);

        // In the first update, First triggers the nested dispatch, and removed is still called
        // although it was just taken off. The changes hold from the second update on, where late
        // alone is left. Writing 2 over 2 still counts as an update.
        Assert.Equal(["nested 7>7", "removed 2>2", "late 2>3"], heard);

        void First(int key, object? before, object? now, object[] _)
        {
            store.addUpdateListener(key, late);
            store.removeUpdateListener(key, removed);
            store.removeUpdateListener(key, First);
            store.update(ATTR_ID, 7L);
        }
    }

    [Fact]
    public void A_listener_that_fails_does_not_jam_the_store()
    {
        store.addUpdateListener(ATTR_ID, (_, _, _, _) => throw new InvalidOperationException());
        // The listener's exception reaches the caller of update; the next update must still
        // dispatch.
        Assert.Throws<InvalidOperationException>(() => store.update(ATTR_ID, 8L));

        store.addUpdateListener(ATTR_LEVEL, Hear("level"));
        store.update(ATTR_LEVEL, 5);
        Assert.Equal(["level 2>5"], heard);
    }

    private AttrListener Hear(string name) => (_, before, now, _) => heard.Add($"{name} {before}>{now}");
}
