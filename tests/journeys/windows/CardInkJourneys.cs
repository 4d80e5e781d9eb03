using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>What a window writes on its cream card or in its sunken areas reads in ink, where a heading's white letters read pale.</summary>
public class CardInkJourneys
{
    private const int Panel = 0xFFF8EC, Inset = 0xF6E7CE;

    // The names and levels that stand on a card's paper rather than on a ribbon or a button, with the ground under each. Most
    // read by their letters; a name that its window colours by what it names, in a light colour, reads by its edge.
    [Theory]
    [InlineData("Fishing/FishingRewardWnd", "rewardnode/infonode/nameLb", Panel, false)]
    [InlineData("PetWork/PetWorkLevelWnd", "titlenode/curlevelnode/curlevelLb", Panel, false)]
    [InlineData("PetWork/PetWorkPrepareWnd", "leftpointinfo/pointnameLb", Inset, true)]
    [InlineData("Family/FamilyMemberWnd", "InfoNode/titleNode/nameLb", Panel, false)]
    [InlineData("Family/FamilyCreateSucWnd", "infonode/tipLb", Panel, false)]
    [InlineData("Family/FamilyCreateSendWnd", "infonode/toroleLb", Panel, false)]
    [InlineData("Family/FamilyCreateRecvWnd", "infonode/fromroleLb", Panel, false)]
    public Task A_cards_name_or_level_reads_in_ink_on_its_ground(string window, string path, int ground, bool byEdge) =>
        Journey.Run(Start.InTown, game =>
        {
            SceneObject? template = null;
            Global.assetMgr.getResource($"Prefabs/UI/{window}.prefab", loaded => template = loaded as SceneObject);
            var label = game.WaitFor(() => template).Child(path).Get<Label>()!;
            if (byEdge)
                Assert.True(label.Outline >= 2, $"{window}'s {path} has an edge of only {label.Outline}");
            var contrast = Game.Contrast(byEdge ? label.OutlineColor : label.Color, Color.FromRgb((uint)ground));
            Assert.True(contrast >= 4.5, $"{window}'s {path} reads at a contrast of {contrast:F1} to its ground");
        });
}
