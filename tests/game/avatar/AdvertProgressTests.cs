/*
 * Feeds server messages straight into the clothes and face shape data and checks what is owned and
 * how many adverts were counted.
 */
using kq_net;
using Module;

namespace Purrlieu.Game.Tests;

public class AdvertProgressTests : GameTest
{
    [Fact]
    public void Initial_data_replace_the_old_and_a_repeated_count_keeps_the_last()
    {
        var clothes = new ClothData();
        clothes.InitData(new cloth_init_s2c([1], [new(9, 2)]));
        // Item 9 and cloth 1 vanish with the old data, and of the two counts for 7 the later one,
        // 3, stays.
        clothes.InitData(new cloth_init_s2c([2], [new(7, 1), new(7, 3), new(8, 1)]));
        clothes.AddData([2]);

        Assert.Equal([2, 2], clothes.GetAllHadCloth());
        Assert.Equal([3, 1, 0], [clothes.GetVideoTimes(7), clothes.GetVideoTimes(8), clothes.GetVideoTimes(9)]);
    }

    [Fact]
    public void Face_shapes_are_counted_by_kind_and_only_the_server_unlocks_them()
    {
        var shapes = new FaceUnLockData();
        // Shape 5 is unlocked under kind 1 and counted under kind 3, so mixing up the kinds would
        // show.
        shapes.InitData(new face_unlock_init_s2c([new(1, [5])], [new(3, [new(5, 2)])]));
        shapes.AddVideoTimes(3, 5);

        Assert.Equal((true, 0), (shapes.GetIsUnLock(1, 5), shapes.GetVideoTimes(1, 5)));
        Assert.Equal((false, 3), (shapes.GetIsUnLock(3, 5), shapes.GetVideoTimes(3, 5)));
    }
}
