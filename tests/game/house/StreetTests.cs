/*
 * Checks that a street with no house list received in the test finishes at its first frame, with
 * the loading screen gone.
 */
namespace Purrlieu.Game.Tests;

public class StreetTests : GameTest
{
    [Fact]
    public void Arriving_on_the_street_takes_the_loading_screen_down_and_goes_on()
    {
        var (finished, progress) = (false, 0);
        // Shown beforehand so that the arrival has something to take down.
        LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.CHANGE_SCENE, 1);

        HouseCityManager.Instance.showBuildings(() => finished = true, percent => progress = percent);
        Frames(1);

        Assert.False(LoadingManager.Instance.isInSceneLoading());
        Assert.True(finished);
        Assert.Equal(100, progress);
    }
}
