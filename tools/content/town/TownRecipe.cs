using Purrlieu.Content.Scenery;

namespace Purrlieu.Content.Town;

/// <summary>Lays out the town, quarter by quarter; docs/content/town.md has its plan.</summary>
public sealed class TownRecipe : Recipe
{
    public override void Plan(BuildPlan plan) => plan.Add("Prefabs/Scenes/Town/TownScenery.prefab", context =>
    {
        var town = new Grounds(context, Land.HeightAt);
        Land.LayOut(town);
        Plaza.LayOut(town);
        Park.LayOut(town);
        Hill.LayOut(town);
        Playground.LayOut(town);
        Beach.LayOut(town);
        Lanes.LayOut(town);

        // Last, since it grows wherever room is left.
        Greenery.LayOut(town);
        var scenery = town.Finish("Prefabs/Scenes/Town/TownPrefab.prefab");
        Benches.Seat(town, scenery);
        return scenery;
    });
}
