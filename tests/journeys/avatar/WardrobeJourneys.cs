/*
 * Plays the wardrobe, the clothes shop and the rename window in town, and compares gold, clothes,
 * hair and name with the role data. Pieces with a price are paid for on confirming, while locked
 * ones are only tried on, with a tip panel, until enough videos have been watched. Player and Gold
 * read the live role on each use, so a test stores the old value before it acts. The first journey
 * runs two players side by side, who wait for each other through signals.
 */
using Purrlieu.Engine.UI;
using Module;
using World;
using static AttrKeyDefine;
using static Purrlieu.Journeys.AvatarSteps;

namespace Purrlieu.Journeys;

public class WardrobeJourneys
{
    private const string Wardrobe = WndNameDefine.CLOTH_CHANGECLOTHANDFACE_WND;
    private const string Shop = WndNameDefine.CLOTH_BUY_WND;
    private const string Rename = WndNameDefine.PLAYER_CHANGENAME_WND;
    /// <summary>
    /// The price sits below the confirm button, so it can disappear while the button stays and then
    /// merely closes the window.
    /// </summary>
    private const string Confirm = "actionnode/sureBtn", Price = Confirm + "/costnode", Watch = "actionnode/videoBtn";
    /// <summary>
    /// The path is relative to the wardrobe window, which holds the tip panel.
    /// </summary>
    private const string Tip = "tippanel/ClothTryOnTipWnd/node";
    private const int StrawHat = 101, Beanie = 103, Sailor = 111, Hoodie = 112, Cardigan = 113, Jacket = 114, Shorts = 121, Sneakers = 131;
    /// <summary>
    /// Buns and Tousled are hair styles, not clothes, and are picked on the Hair tab.
    /// </summary>
    private const int PawGloves = 142, BerrySuit = 151, StarrySuit = 152, Buns = 8, Tousled = 1;

    private static BaseData Player => Global.mainCharMgr.getMainCharData();

    private static int Gold => Player.getValueInt32(ATTR_SELF_GOLD);

    [Fact]
    public Task A_bought_coat_costs_its_price_and_another_player_sees_it() => Journey.Direct(Start.InTown, stage => Task.WhenAll(
        stage.Play("ann", game =>
        {
            // Bob must have seen the old Hoodie first. Without this wait, Ann could buy the coat
            // before he looks and his first check would fail.
            game.WaitForSignal("watching");
            var gold = Gold;
            game.Click("MainUI", "shownode/normalnode/TopRight/rightpos/btnform/listBtn");
            game.Click(game.WaitForWindow("dressupbtn"));
            game.OpenTab(Wardrobe, "Tops");
            game.Pick(Wardrobe, Jacket);
            Assert.Equal("380", game.Text(Wardrobe, Price + "/costLb"));
            game.Portrait(Wardrobe, "wardrobe");

            game.Click(Wardrobe, Confirm);
            game.WaitFor(() => Wears(Player, Jacket));
            // Once the coat is owned nothing is left to pay, so the price must go while the window
            // stays open.
            game.WaitUntilGone(Wardrobe, Price);
            Assert.Equal(gold - 380, Gold);

            // The second press only closes the window.
            game.Click(Wardrobe, Confirm);
            game.WaitUntilGone(Wardrobe);
            Assert.Equal(gold - 380, Gold);
            // Keeps Ann in town until Bob has seen the coat; if she left earlier, he might have
            // nobody to look at.
            game.WaitForSignal("seen");
        }),
        stage.Play("bob", game =>
        {
            var ann = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
            Assert.True(Wears(ann.p_Data, Hoodie));
            game.Signal("watching");
            game.WaitFor(() => Wears(ann.p_Data, Jacket));
            game.Signal("seen");
        })));

    [Fact]
    public Task Nothing_is_charged_after_reset_or_with_too_little_gold() => Journey.Run(Start.InTown, game =>
    {
        var (gold, look) = (Gold, RoleLook.Of(Player));
        Global.popWndMgr.open(Wardrobe);
        // Picking alone costs nothing. After the reset, confirming has nothing to buy and only
        // closes the window.
        game.Pick(Wardrobe, StrawHat);
        game.Click(Wardrobe, "actionnode/resetBtn");
        game.Click(Wardrobe, Confirm);
        game.WaitUntilGone(Wardrobe);
        Assert.Equal((gold, look), (Gold, RoleLook.Of(Player)));

        // The time is in seconds, so this is 23:00, set for the night picture further down.
        DayTimeManager.Instance!.SetCurTime(23 * 3600);

        // Enough for the hat, but not for the coat as well.
        game.Sandbox.SetAttribute(game.Account, ATTR_SELF_GOLD, 300);
        // The gold is set on the server side, so the test waits for the new amount to reach the
        // client before shopping.
        game.WaitFor(() => Gold == 300);
        Global.popWndMgr.open(Wardrobe);
        game.Pick(Wardrobe, StrawHat);
        game.OpenTab(Wardrobe, "Tops");
        game.Pick(Wardrobe, Cardigan);
        game.Click(Wardrobe, Confirm);
        game.WaitForText("You don't have enough gold.");
        game.Screenshot("wardrobe-at-night");
        Assert.Equal((300, look), (Gold, RoleLook.Of(Player)));
        // A purchase is all or nothing: 300 would have paid for the hat alone, but it is not
        // bought either.
        Assert.False(Global.clothMgr.GetHadBuyCloth(StrawHat));
    });

    [Fact]
    public Task A_locked_hair_style_is_unlocked_and_worn_and_the_role_renamed() => Journey.Direct(Start.InTown, async stage =>
    {
        await stage.Play(game =>
        {
            Global.popWndMgr.open(Wardrobe);
            game.Click(Wardrobe, "topnode/changename/editorBtn");
            // Confirming a new name is possible only after a video, so the button starts hidden
            // and the lookup two lines on checks that it has appeared.
            Assert.False(game.Node(Rename, "action").Child("sureBtn").Active);
            game.Click(Rename, "action/videoBtn");
            game.Node(Rename, "action/sureBtn");

            // A name that does not fit stops at the limit, and the count says so.
            game.Type(Rename, "changeName/nameLb", "Marmaladequeen");
            Assert.Equal(("Marmaladeque", "12 of 12"), (game.Node(Rename, "changeName/nameLb").Get<TextInput>()!.Value, game.Text(Rename, "changeName/countLb")));
            game.Play(0.5);
            game.Screenshot("wardrobe-rename-limit");
            // Typing replaces the earlier text rather than adding to it, hence a count of 7.
            game.Type(Rename, "changeName/nameLb", "Pudding");
            Assert.Equal("7 of 12", game.Text(Rename, "changeName/countLb"));
            game.Screenshot("wardrobe-rename");
            game.Click(Rename, "action/sureBtn");
            game.WaitUntilGone(Rename);
            Assert.Equal("Pudding", game.Text(Wardrobe, "topnode/changename/nameLb"));

            game.OpenTab(Wardrobe, "Face");
            game.OpenTab(Wardrobe, "Hair");
            game.Pick(Wardrobe, Buns);
            game.Click(Wardrobe, Tip + "/closeBtn");
            // Closing the tip ends the try-on and puts the worn hair back.
            Assert.True(game.IsPicked(Wardrobe, Tousled));

            game.Pick(Wardrobe, Buns);
            // As long as the style is locked, the confirm button is missing and the watch button
            // takes its place.
            Assert.False(game.Sees(Wardrobe, Confirm));
            game.Click(Wardrobe, Watch);
            game.WaitForText("1 of 2 watched");
            game.Portrait(Wardrobe, "wardrobe-try-on");
            // This style needs two videos. The watch button gave the first and the button in the
            // tip gives the second, after which confirming works.
            game.Click(Wardrobe, Tip + "/getBtn");
            game.Click(Wardrobe, Confirm);
            game.WaitUntilGone(Wardrobe);
        });

        await stage.Play(game =>
        {
            // Read in a second session, so hair, name and unlock must have been stored and not
            // just shown.
            Assert.Equal((Buns, "Pudding"), (FaceUtils.GetFaceHairShapeId(Player), Player.getValueString(ATTR_NAME)));
            Assert.True(Global.faceunlockMgr.GetIsUnLock((byte)FaceUnLockDefine.FaceUnLockType.Hair, Buns));
        });
    });

    [Fact]
    public Task Only_the_last_locked_cloth_stays_on_and_is_worn_once_earned() => Journey.Run(Start.InTown, game =>
    {
        var gold = Gold;
        Global.popWndMgr.open(Wardrobe);
        game.Pick(Wardrobe, Beanie);
        game.OpenTab(Wardrobe, "Suits");
        game.Pick(Wardrobe, StarrySuit);
        game.OpenTab(Wardrobe, "Gloves");
        // Three locked pieces are tried in a row, and each one ends the try-on before it. Only the
        // gloves may be left, next to the clothes worn at the start.
        game.Pick(Wardrobe, PawGloves);

        // A piece that the tables do not know leaves the tip its icon.
        game.ExpectError("No table row for the piece 999");
        game.Node(Wardrobe, Tip).Parent!.Get<ClothTryOnTip>()!.SetData(TryOn.Cloth(999));
        Assert.Equal("0 of 0 watched", game.Text(Wardrobe, Tip + "/unlocknode/unlockLb"));

        // One video is enough for the gloves, unlike the hair style that needs two. The unknown
        // piece shown in the tip does not change which piece is earned.
        game.Click(Wardrobe, Watch);
        game.Click(Wardrobe, Confirm);
        game.WaitUntilGone(Wardrobe);

        Assert.Equal([Hoodie, Shorts, Sneakers, PawGloves], FaceUtils.GetAllClothes(Player));
        Assert.Equal(gold, Gold);
    });

    [Fact]
    public Task A_coat_chosen_after_a_suit_in_the_shop_keeps_the_own_pants() => Journey.Run(Start.InTown, game =>
    {
        const string plainWardrobe = WndNameDefine.CLOTH_CHANGECLOTH_WND;
        var gold = Gold;
        Global.popWndMgr.open(Shop, 1);
        // The suit covers top and pants, and the Sailor coat then replaces it. The own Shorts must
        // come back, and the suit is not charged: 240 and 260 make 500 for hat and coat.
        game.Pick(Shop, StrawHat);
        game.Pick(Shop, BerrySuit);
        game.Portrait(Shop, "clothes-shop");
        game.Pick(Shop, Sailor);
        game.Click(Shop, "ChangeNode/actionnode/buyBtn");
        game.WaitUntilGone(Shop);
        Assert.Equal([StrawHat, Sailor, Shorts, Sneakers], FaceUtils.GetAllClothes(Player));
        Assert.Equal(gold - 240 - 260, Gold);

        Global.popWndMgr.open(plainWardrobe);
        // Cell 0 is the empty choice, which takes off the hat.
        game.Pick(plainWardrobe, 0);
        game.Portrait(plainWardrobe, "wardrobe-plain");
        game.Click(plainWardrobe, "ChangeNode/actionnode/sureBtn");
        // The role data follows the click with a delay, so the test waits for the change instead
        // of asserting it at once.
        game.WaitFor(() => !Wears(Player, StrawHat));
    });

    [Fact]
    public Task A_preset_picked_during_a_try_on_keeps_its_hair_when_that_ends() => Journey.Run(Start.InTown, game =>
    {
        // The preset needs hair other than Tousled, the style worn at the start. Otherwise the
        // last check would pass even if the preset's hair had been lost.
        var preset = Proto.pinch_face_preset_proto.Instance._table.First(row => row.own_playerid <= 1 && row.hairshap_id != Tousled);
        Global.popWndMgr.open(Wardrobe);
        game.OpenTab(Wardrobe, "Face");
        game.OpenTab(Wardrobe, "Hair");
        game.Pick(Wardrobe, Buns);
        game.Click(Wardrobe, "ChangeFaceNode/tabinfonode/hair/tabnode/tab1");
        game.Click(Wardrobe, "ChangeFaceNode/tabnode/tab0");
        game.Pick(Wardrobe, int.Parse(preset.id));
        // Ending a try-on normally brings back the hair from before it. Here the preset was picked
        // in the meantime, so its hair must stay.
        game.Click(Wardrobe, Tip + "/closeBtn");
        game.Click(Wardrobe, Confirm);
        game.WaitUntilGone(Wardrobe);
        Assert.Equal(preset.hairshap_id, FaceUtils.GetFaceHairShapeId(Player));
    });

    private static bool Wears(BaseData role, int cloth) => FaceUtils.GetAllClothes(role).Contains(cloth);
}
