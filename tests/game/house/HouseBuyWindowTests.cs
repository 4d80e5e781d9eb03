/*
 * Opens the house buy window with a set amount of gold, chooses a house and reads the cost label.
 * The constructor adds the house row, the background materials and two prefabs, and puts widgets
 * on their nodes, because the templates are made from node paths alone. The gold is set before the
 * window opens.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests.House;

/// <summary>The house buy window over a bare template: the price it shows, and the colour that says whether the gold is there.</summary>
public class HouseBuyWindowTests : HouseTest
{
    private const string Cost = "actionnode/sureBtn/cost/costLb";

    public HouseBuyWindowTests()
    {
        Global.mainCharMgr = MainCharManager.Instance;
        TestTables.Add(
            new house_protoItem { id = "2", name = "HOUSE_NAME_TOWNHOUSE", quality = 2, price = 800, default_color = [1, 2, 3] },
            new res_type_protoItem { id = "2" });
        // The number is part of the path, and 2 is the quality of the house row above.
        foreach (var quality in (int[])[0, 2])
            TestAssets.Add($"ArtResource/UI/texture/codeLoad/jiaju_diban{quality}.mat", new Material(Shader.Find(Shader.Sky)));
        var frame = TestAssets.AddTemplate("Prefabs/UI/Base/BaseWndBagMiddleNode.prefab", "shownode/titlenode/titleLb", "shownode/closeBtn");
        frame.Child("shownode/titlenode/titleLb").Add<Label>();
        string[] labels = ["actionnode/quitBtn/btnLB", "actionnode/sureBtn/btnLB", Cost, "chooseview/content/HouseBuyCell/bgtex/namebgsp/nameLb"];
        var window = TestAssets.AddTemplate("Prefabs/UI/House/HouseBuyWnd.prefab",
            [.. labels, "actionnode/sureBtn/cost/costsp", "chooseview/content/HouseBuyCell/bgtex/housesp", "chooseview/content/HouseBuyCell/bgtex/selectnode"]);
        window.Add<Panel>();
        // Cost is among these paths, so the label that the test reads gets its widget here.
        foreach (var label in labels)
            window.Child(label).Add<Label>();
        window.Child("chooseview/content/HouseBuyCell/bgtex").Add<TextureWidget>();
        window.Child("chooseview/content/HouseBuyCell/bgtex/housesp").Add<Sprite>();
        window.Child("actionnode/sureBtn/cost/costsp").Add<Sprite>();
    }

    /// <summary>
    /// The two amounts sit on either side of the limit: 800 for a price of 800 is enough and keeps
    /// the normal colour, while 799 is one short and turns it red.
    /// </summary>
    [Theory]
    [InlineData(800, true)]
    [InlineData(799, false)]
    public void The_price_of_the_chosen_house_is_red_while_the_gold_falls_short_of_it(int gold, bool affordable)
    {
        MainCharManager.Instance.initBaseData(new o(Me, [new(AttrKeyDefine.ATTR_ID, Me), new(AttrKeyDefine.ATTR_SELF_GOLD, gold)]));
        Windows.open(WndNameDefine.HOUSE_BUY_WND);
        Settle();
        var window = Windows.Find<HouseBuyWnd>()!;

        // This is the id of the row priced at 800; the Cottage, row 1, sets no price.
        window.OnChooseCell(2);

        var cost = window.Node.Child<Label>(Cost);
        Assert.Equal(("800", affordable ? ColorDefine.MAIN_CONTENT_TEX : ColorDefine.UnFinishConditionColor), (cost.Text, cost.Color));
    }
}
