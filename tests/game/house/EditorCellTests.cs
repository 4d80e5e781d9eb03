/*
 * Drives one goods cell of the furniture editor through two rows, one that the gold just covers
 * and one that costs a single coin more. The cell is built on a hand-made tree of nodes, given its
 * data, and clicked by calling its handler. What it hands over is gathered in a list through its
 * callback.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests.House;

/// <summary>The furniture editor's goods cell: it shows a row with its price and hands it over only when the gold is there.</summary>
public class EditorCellTests : HouseTest
{
    [Fact]
    public void A_goods_cell_takes_what_the_gold_pays_for_and_shows_the_next_row_it_is_given()
    {
        TestTables.AddText("FUR_CHAIR", "Chair");
        TestTables.AddText("FUR_RUG", "Rug");
        // Sixty gold is the limit under test: a price of 60 is accepted, 61 is not.
        MainCharManager.Instance.initBaseData(new o(Me, [new(AttrKeyDefine.ATTR_ID, Me), new(AttrKeyDefine.ATTR_SELF_GOLD, 60)]));
        var cell = Cell();
        var chosen = new List<int>();
        cell.p_choosecallFunc = data => chosen.Add(data.GetDataId());

        cell.SetData(new BuildingEditorConstructCellData(new building_protoItem { id = "12", name = "FUR_CHAIR", icon = "fur_chair", price = 60 }));
        cell.OnClickCell(cell.Node);
        Assert.Equal([12], chosen);
        Assert.Equal(12, cell.GetDataId());
        Assert.Equal(("Chair", "60", ColorDefine.FinishConditionColor), (Label("nameLb").Text, Label("resnode/resLb").Text, Label("resnode/resLb").Color));

        // The same cell is filled again, so name, price, colour and picture of the first row must
        // all give way.
        cell.SetData(new BuildingEditorConstructCellData(new building_protoItem { id = "13", name = "FUR_RUG", icon = "fur_rug", price = 61 }));
        cell.OnClickCell(cell.Node);
        // Still only the chair: the click on the rug was refused without calling back.
        Assert.Equal([12], chosen);
        Assert.Equal(("Rug", "61", ColorDefine.UnFinishConditionColor), (Label("nameLb").Text, Label("resnode/resLb").Text, Label("resnode/resLb").Color));
        Assert.Equal("fur_rug", cell.Node.Child<Sprite>("chooseBtn/buildingSp").Image);

        Label Label(string path) => cell.Node.Child<Label>("chooseBtn/" + path);
    }

    private static BuildingEditorConstructCell Cell()
    {
        // The names and nesting are the paths by which the labels and sprites are looked up, so
        // they must match exactly. The cell itself is added last, when the whole tree stands.
        var node = new SceneObject("cell");
        var button = node.AddChild("chooseBtn");
        button.Add<Sprite>();
        button.AddChild("bgsp").Add<Sprite>();
        button.AddChild("buildingSp").Add<Sprite>();
        button.AddChild("nameLb").Add<Label>();
        button.AddChild("resnode").AddChild("resLb").Add<Label>();
        return node.Add<BuildingEditorConstructCell>();
    }
}
