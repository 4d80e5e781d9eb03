/*
 * Takes one cat through buying, trying on and saving clothes, and checks the shop's answer to a
 * player without cats. The long journey is a chain in which each step needs the one before: the
 * crown bought at the booth must show as worn in the wardrobe, and the cape must be unlocked there
 * by an advert before it can be saved. Head size and name are changed in the same visit, then all
 * is read back from the cat's data and the list window. ShopCell and WardrobeCell find the cells
 * to tap by cloth id.
 */
using Module;
using Purrlieu.Engine.UI;
using static AttrKeyDefine;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

/// <summary>The cat clothes booth by the beach, and dressing a cat in the clothes window.</summary>
public class PetClothJourneys
{
    private const string Shop = "PetClothBuyWnd", Wardrobe = "PetChangeClothWnd", Rename = "PetChangeNameWnd";
    /// <summary>
    /// ClothesBooth and Trainer serve both as targets to walk to and as part of the names of the
    /// windows that open there; Crown and StarCape are the ids that the cells carry.
    /// </summary>
    private const int ClothesBooth = 7, Trainer = 4, Crown = 103, StarCape = 204;

    [Fact]
    public Task A_hat_bought_at_the_booth_a_cape_unlocked_by_an_advert_a_bigger_head_and_a_new_name_all_show_on_the_cat_in_town() =>
        Journey.Run(Start.InTown, game =>
        {
            var cat = Assert.Single(Global.petMgr.GetAllPets());
            Global.petMgr.send_pet_follow_c2s(cat.getValueInt64(ATTR_ID));
            game.WaitFor(() => game.Me.GetPetCreature() != null);
            Global.mainCharMgr.SetNavFuncBuilding(ClothesBooth);
            game.WaitForWindow($"FuncHead{ClothesBooth}_1");
            game.Screenshot("pet-clothes-booth");
            game.Click($"FuncHead{ClothesBooth}_1", "node/bgsp");
            var shop = game.WaitForWindow(Shop);
            var stage = shop.GetBelow<ChangeFaceSceneController>()!;
            game.WaitFor(() => stage.Figure != null);

            game.Click(ShopCell(game, shop, Crown));
            game.Click(ShopCell(game, shop, StarCape));
            // The cost is awaited with both cells tapped, so that the purchase covers the two of
            // them.
            game.WaitFor(() => game.Text(Shop, "ChangeNode/actionnode/costnode/costLb") == "540");
            game.Play(0.5);
            game.Screenshot("pet-clothes-shop");
            game.Click(Shop, "ChangeNode/actionnode/buyBtn");
            game.WaitFor(() => Global.petclothMgr.GetHadBuyCloth(Crown) && Global.petclothMgr.GetHadBuyCloth(StarCape));
            game.WaitFor(() => PetFaceAndClothUtils.GetClothPartValueByType(cat, PetClothType.HAT) == Crown);
            // Looked at only after the hat is on the cat, since before that a missing cape would
            // say nothing. Both are bought by now, yet only the crown is worn.
            Assert.NotEqual(StarCape, PetFaceAndClothUtils.GetClothPartValueByType(cat, PetClothType.COLLAR));
            game.Click(game.Node(Shop, "topnode").FindDescendant("closebgsp")!);
            game.WaitUntilGone(Shop);

            game.ClickMain("normalnode/BottomRight/pos/petBtn");
            game.WaitForWindow("PetListWnd");
            game.Click("PetListWnd", "toppanle/rightinfo/clothBtn");
            var wardrobe = game.WaitForWindow(Wardrobe);
            var preview = wardrobe.GetBelow<ChangeFaceSceneController>()!;
            game.WaitFor(() => preview.Figure != null);
            Assert.True(WardrobeCell(game, wardrobe, Crown).Child("bgsp/sleectsp").ActiveInTree);

            // The cape's cell has to be active before WardrobeCell can find it, so its tab is
            // opened first.
            game.Click(Wardrobe, "changenode/tabnode/tab1");
            game.Click(WardrobeCell(game, wardrobe, StarCape));
            // While the cape is only tried on, the advert button stands where saving would be
            // offered; the advert below swaps them.
            game.WaitFor(() => game.Sees(Wardrobe, "actionnode/videoBtn") && game.Sees(Wardrobe, "tippanel/ClothTryOnTipWnd"));
            Assert.False(game.Sees(Wardrobe, "actionnode/sureBtn"));
            Assert.True(WardrobeCell(game, wardrobe, StarCape).Child("bgsp/adnode").ActiveInTree);
            game.Play(0.5);
            game.Screenshot("pet-wardrobe-try-on");
            game.Click(Wardrobe, "actionnode/videoBtn");
            game.WaitFor(() => PetUtil.GetIsHadUnLockClothId(cat, StarCape) && game.Sees(Wardrobe, "actionnode/sureBtn"));
            Assert.False(game.Sees(Wardrobe, "tippanel/ClothTryOnTipWnd"));
            Assert.True(WardrobeCell(game, wardrobe, StarCape).Child("bgsp/sleectsp").ActiveInTree);

            game.Click(Wardrobe, "changenode/tabnode/tab3");
            var head = "changenode/tabinfonode/ChangeFaceNode/posnode/head/ChangeFaceSlider/Slider/";
            game.Drag(Wardrobe, head + "sliderbgsp/thumb", new Vector2(400, 0));
            // The label's 50 and the 100 read from GetBoneHead after saving belong to the same
            // drag.
            game.WaitFor(() => game.Text(Wardrobe, head + "sliderLb") == "50");
            game.Play(0.5);
            game.Screenshot("pet-wardrobe-shape");

            game.Click(Wardrobe, "topnode/changename/editorBtn");
            game.WaitForWindow(Rename);
            // The confirming button appears only after the advert, so the name is typed once that
            // is seen.
            game.Click(Rename, "action/videoBtn");
            game.WaitFor(() => game.Sees(Rename, "action/sureBtn"));
            game.Type(Rename, "changeName/nameLb", "Duchess");
            game.Click(Rename, "action/sureBtn");
            game.WaitUntilGone(Rename);
            game.WaitFor(() => game.Text(Wardrobe, "topnode/changename/nameLb") == "Duchess");

            game.Click(Wardrobe, "actionnode/sureBtn");
            game.WaitUntilGone(Wardrobe);
            // Cape and head are awaited together after saving; the crown is then checked to see
            // that saving a cape does not take off the hat.
            game.WaitFor(() => PetFaceAndClothUtils.GetClothPartValueByType(cat, PetClothType.COLLAR) == StarCape
                && PetFaceAndClothUtils.GetBoneHead(cat) == 100);
            Assert.Equal(Crown, PetFaceAndClothUtils.GetClothPartValueByType(cat, PetClothType.HAT));
            game.WaitFor(() => game.Text("PetListWnd", "toppanle/rightinfo/namenode/nameLb") == "Duchess");
            game.Play(1);
            game.Screenshot("pet-dressed-in-list");
            // The list stayed open beneath the wardrobe and is hidden before the walk to the
            // trainer.
            Global.popWndMgr.hide("PetListWnd");
            game.WaitUntilGone("PetListWnd");
            Global.mainCharMgr.SetNavNpc(Trainer);
            game.WaitForWindow($"NPCHead{Trainer}");
            game.Play(3);
            game.Screenshot("pet-dressed-in-town");
        });

    [Fact]
    public Task Without_a_cat_the_clothes_shop_says_so_and_closes() => Journey.Run(Start.InTown, game =>
    {
        // As for a player whose list of cats has come empty.
        Global.petMgr.GetAllPets().Clear();
        Global.popWndMgr.open(Shop, 1);
        game.WaitForText("You have no cat yet.");
        // Nothing is clicked here, so the window has to close by itself.
        game.WaitUntilGone(Shop);
    });

    /// <summary>
    /// Waits until an active cell carries the cloth's id, then returns its inner node, which takes
    /// the tap. A cell whose id is null does not match.
    /// </summary>
    private static SceneObject ShopCell(Game game, SceneObject shop, int cloth) => game.WaitFor(() =>
        shop.GetAllBelow<PetClothBuyCell>().FirstOrDefault(cell => cell.Node.ActiveInTree && Equals(cell.GetDataId(), cloth)))!.Node.Child("bgsp");

    /// <summary>
    /// Returns the whole cell, unlike ShopCell, because callers also look at the marks for worn and
    /// advert below it.
    /// </summary>
    private static SceneObject WardrobeCell(Game game, SceneObject wardrobe, int cloth) => game.WaitFor(() =>
        wardrobe.GetAllBelow<PetClothChangeClothCell>().FirstOrDefault(cell => cell.Node.ActiveInTree && Equals(cell.GetDataId(), cloth)))!
        .Node;
}
