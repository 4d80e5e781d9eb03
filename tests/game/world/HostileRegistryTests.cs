/*
 * Floods the world with announced objects and repeats one object's announcement, to check that the
 * registry stays bounded and keeps one entry per id. Objects arrive as server messages, and Settle
 * lets them load before the registry is read.
 */
using kq_net;
using static AttrKeyDefine;

namespace Purrlieu.Game.Tests;

public class HostileRegistryTests : WorldTest
{
    [Fact]
    public void Thousands_of_copies_of_one_resident_stop_at_the_maps_bound()
    {
        const int Copies = 5_000, Frames = 20;
        Enter();

        for (var frame = 0; frame < Frames; frame++)
        {
            // A batch has 5000 / 20 = 250 ids, and frame 1 starts at 1250, so no id repeats.
            var copies = Enumerable.Range(0, Copies / Frames).Select(n => new o(1_000 + frame * Copies / Frames + n, RoleAt(2)));
            Receive(new object_update_s2c([.. copies], [], []));
            Settle();
        }

        Assert.Equal(WorldObjectManager.MostObjects, Objects.getAllCreatureIds().Count);
    }

    [Fact]
    public void An_object_announced_again_is_news_about_the_one_there()
    {
        Enter();
        Create(Ann, RoleAt(3));
        // This repeat comes before Settle, while the first may still be loading; the next one
        // comes after it.
        Create(Ann, [.. RoleAt(3).Where(attribute => attribute.key != ATTR_NAME), new(ATTR_NAME, "Anna")]);
        Settle();
        Create(Ann, [.. RoleAt(3).Where(attribute => attribute.key != ATTR_NAME), new(ATTR_NAME, "Annie")]);
        Settle();

        Assert.Equal([Me, Ann], Objects.getAllCreatureIds().Order());
        Assert.Equal("Annie", Objects.getObjectInWorld(Ann)!.p_Data.getValueString(ATTR_NAME));
    }
}
