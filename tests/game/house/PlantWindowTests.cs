/*
 * Drives the plant watering window with server messages and reads back what its nodes show. The
 * constructor sets the server clock to Now and registers bare templates holding the labels and the
 * bar that the window looks up. Each test then adds the crop's row, receives a plot list, opens
 * the window on plot 1 and settles before it asserts.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests.House;

/// <summary>The water window over a bare template: its growth bar, and when it goes away by itself.</summary>
public class PlantWindowTests : HouseTest
{
    private const int Now = 1_700_000_000;

    public PlantWindowTests()
    {
        Receive(new server_day_init_s2c(Now, 8, 2023, 46));
        var frame = TestAssets.AddTemplate("Prefabs/UI/Base/BaseWndBagSmallNode.prefab", "shownode/titlenode/titleLb", "shownode/closeBtn");
        frame.Child("shownode/titlenode/titleLb").Add<Label>();
        string[] labels = ["info/tipLb", "info/reducetipLb", "info/lefttime/lefttimeLb", "videoBtn/btnLb", "lefttime/lefttimeLb"];
        var window = TestAssets.AddTemplate("Prefabs/UI/Planting/PlantWaterWnd.prefab", [.. labels, "info/lefttime/lefttimebar"]);
        window.Add<Panel>();
        foreach (var label in labels)
            window.Child(label).Add<Label>();
        window.Child("info/lefttime/lefttimebar").Add<ProgressBar>();
        // The placeholder takes the waterings still to do, so the label can be checked as whole
        // text.
        TestTables.AddText("PLANT_WATER_LEFT_TIMES_STR", "Waterings left: {0}");
    }

    /// <summary>
    /// The share is the time already grown over ripe_time, kept within 0 to 1. With 150 of 300
    /// seconds left it is 0.5, and 20 seconds past ripeness it stays at 1. A ripe_time of 0 or -5
    /// gives a full bar although ripeAt is still 60 seconds ahead.
    /// </summary>
    [Theory]
    [InlineData(300, Now + 300, 0f)]
    [InlineData(300, Now + 150, 0.5f)]
    [InlineData(300, Now - 20, 1f)]
    [InlineData(0, Now + 60, 1f)]
    [InlineData(-5, Now + 60, 1f)]
    public void The_bar_shows_how_far_the_crop_has_grown_and_is_full_for_a_crop_that_takes_no_time(int ripeTime, int ripeAt, float share)
    {
        TestTables.Add(new planting_protoItem { id = "400201", ripe_time = ripeTime, water_times = 2, outputs = [new[] { CarrotCrop, 3 }] });
        Receive(new planting_init_s2c([new(1, Carrot, 2, ripeAt, 0)], [], 0, 0, 0));

        Windows.open(WndNameDefine.PLANT_WATER_WND, Global.plantMgr.GetGridVo(1)!);
        Settle();

        var bar = Windows.Find<PlantWaterWnd>()!.Node.Child<ProgressBar>("info/lefttime/lefttimebar");
        // For a 300 second crop the margin of 0.01 is worth 3 seconds of growth.
        Assert.InRange(bar.Value, share - 0.01f, share + 0.01f);
    }

    [Fact]
    public void The_window_closes_once_the_last_watering_is_in()
    {
        TestTables.Add(new planting_protoItem { id = "400201", ripe_time = 300, water_times = 2, outputs = [new[] { CarrotCrop, 3 }] });
        Receive(new planting_init_s2c([new(1, Carrot, 2, Now + 300, 0)], [], 0, 0, 0));
        Windows.open(WndNameDefine.PLANT_WATER_WND, Global.plantMgr.GetGridVo(1)!);
        Settle();

        // One of the two waterings is in, so the window stays open and shows 2 - 1 = 1.
        Receive(new planting_update_grid_s2c(new(1, Carrot, 2, Now + 240, 1)));
        Settle();
        Assert.True(Windows.isOpen(WndNameDefine.PLANT_WATER_WND));
        Assert.Equal("Waterings left: 1", Windows.Find<PlantWaterWnd>()!.Node.Child<Label>("lefttime/lefttimeLb").Text);

        // The second watering reaches water_times. The crop still has 180 seconds to grow, so it
        // is the count and not ripeness that closes the window.
        Receive(new planting_update_grid_s2c(new(1, Carrot, 2, Now + 180, 2)));
        Settle();
        Assert.False(Windows.isOpen(WndNameDefine.PLANT_WATER_WND));
    }
}
