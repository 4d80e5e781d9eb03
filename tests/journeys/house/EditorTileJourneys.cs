using Module;
using Proto;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>How the tiles of the Decorate shop read.</summary>
public class EditorTileJourneys
{
    private const string Editor = "BuildingRoomEditorUI", Decorate = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/decorationBtn";
    private const string Tabs = "shownode/normal/BottomRight/pos/buildingeditornode/choosetab/";
    private const string Lists = "shownode/normal/BottomLeft/bottomleftpos/hidenode/";

    /// <summary>
    /// Every kind of furniture and covering on the floor's, the wall's and the ceiling's tabs names itself at the size of the
    /// others, as "Beds and sofas" did not: it shrank to fit one line of its tile.
    /// </summary>
    [Fact]
    public Task Every_tile_of_the_Decorate_shop_names_its_kind_at_the_size_of_the_others() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        game.Play(1);
        var shrunk = new List<string>();
        for (var tab = 1; tab <= 3; tab++)
        {
            game.Click(Editor, $"{Tabs}tab{tab}/chooseBtn");
            game.Play(0.5);
            var names = game.Node(Editor, Lists + "choosetypenode/contentview/content").GetAllBelow<BuildingEditorChooseTypeCell>()
                .Where(cell => cell.Node.ActiveInTree).Select(cell => cell.Node.Child<Label>("chooseBtn/nameLb")).ToList();
            Assert.NotEmpty(names);
            shrunk.AddRange(names.Where(name => name.ShownFontSize < name.FontSize).Select(name => $"\"{name.Text}\" at {name.ShownFontSize} of {name.FontSize}"));
            if (tab != 1)
                continue;

            game.Screenshot("decorate-floor-tiles");
            // And each piece that the floor's kinds sell, over its price.
            foreach (var kind in names.Select(name => name.Node.Parent!.Parent!.Get<BuildingEditorChooseTypeCell>()!.GetDataId()).OfType<int>().Where(kind => building_main_type_proto.Instance.Get(kind.ToString(System.Globalization.CultureInfo.InvariantCulture)).isspecial != 1).ToList())
            {
                game.ClickCell<BuildingEditorChooseTypeCell>("choosetypenode", kind);
                game.Play(0.5);
                var pieces = game.Node(Editor, Lists + "constructnode/contentview/content").GetAllBelow<BuildingEditorConstructCell>()
                    .Where(cell => cell.Node.ActiveInTree).Select(cell => cell.Node.Child<Label>("chooseBtn/nameLb")).ToList();
                shrunk.AddRange(pieces.Where(name => name.ShownFontSize < name.FontSize).Select(name => $"\"{name.Text}\" at {name.ShownFontSize} of {name.FontSize}"));
                if (pieces.Any(name => name.LineCount > 1))
                    game.Screenshot("decorate-floor-pieces");
                game.Click(Editor, Lists + "constructnode/backnode/backBtn");
                game.Play(0.5);
            }
        }

        Assert.True(shrunk.Count == 0, "Shrunk in their tiles: " + string.Join(", ", shrunk));
    });
}
