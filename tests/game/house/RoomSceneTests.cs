/*
 * Checks when the furnished-room scene reports that it has loaded, using a room without furniture,
 * where the first tick is enough.
 */
namespace Purrlieu.Game.Tests.House;

public class RoomSceneTests : RoomTest
{
    private static BuildingRoomCityManager Scene => BuildingRoomCityManager.Instance;

    [Fact]
    public void An_empty_room_finishes_loading_at_its_first_tick_and_only_once()
    {
        var (finished, progress) = (0, new List<int>());

        Scene.showBuildings(() => finished++, progress.Add);
        // Runs past the first tick so that a repeated callback would be counted.
        Frames(3);

        Assert.Equal(1, finished);
        Assert.Equal([100], progress);
        Assert.True(Scene.P_IsInBuildingScene);
    }

    [Fact]
    public void Leaving_before_the_room_has_loaded_drops_its_callbacks()
    {
        var finished = 0;

        Scene.showBuildings(() => finished++, null);
        Scene.onLeaveBuildingRoom();
        Frames(3);

        Assert.Equal(0, finished);
        Assert.False(Scene.P_IsInBuildingScene);
        // Leaving must not block the next visit, which finishes as usual.
        Scene.showBuildings(() => finished++, null);
        Frames(1);
        Assert.Equal(1, finished);
    }
}
