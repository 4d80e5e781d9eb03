/*
 * Shows the heads of houses and garden plots: the house's name, its party notice and the plot's
 * head, each given its owner through AddToParent.
 */
namespace Module;

public partial class HeadManager
{
    public HouseBuildingHead createHouseHead(HouseBuilding house) => Show<HouseBuildingHead>(head => head.AddToParent(house));

    public HouseBuildingPartyHead createHousePartyHead(HouseBuilding house) => Show<HouseBuildingPartyHead>(head => head.AddToParent(house));

    public HousePlantingHead createSelfPlantingHead(HousePlanting planting) => Show<HousePlantingHead>(head => head.AddToParent(planting));
}
