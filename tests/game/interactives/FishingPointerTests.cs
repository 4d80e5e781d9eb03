/*
 * Checks FishingUI's two static calculations for the pointer, its zone and its place at a given
 * time, without opening a window.
 */
namespace Purrlieu.Game.Tests;

public class FishingPointerTests
{
    /// <summary>
    /// Shares 1, 2 and 7 of a 500 bar, laid out from the middle, put the zone edges at 25 and 75,
    /// each edge counting inward.
    /// </summary>
    [Theory]
    [InlineData(25f, FishingUI.FishingUIRateType.HIGT)]
    [InlineData(-75f, FishingUI.FishingUIRateType.MIDDLE)]
    [InlineData(75.5f, FishingUI.FishingUIRateType.LOW)]
    public void The_pointer_counts_in_the_zone_it_stands_in(float x, FishingUI.FishingUIRateType zone) =>
        Assert.Equal(zone, FishingUI.RateOf(x, 500, [1, 2, 7]));

    [Theory]
    [InlineData(50, 0f, -250f)]
    [InlineData(50, 0.25f, 0f)]
    [InlineData(50, 0.75f, 0f)]
    [InlineData(50, 1f, -250f)]
    [InlineData(150, 0.125f, -62.5f)]
    [InlineData(-20, 0.5f, 0f)]
    public void The_pointer_runs_to_the_right_end_and_back_the_faster_the_longer_the_fish(int length, float time, float x) =>
        Assert.Equal(x, FishingUI.RowPosition(time, 500, 3000, length, 1000), 3);
}
