/*
 * Drives the cat list and the renaming window from the town's main screen. One journey picks the
 * only cat, makes it follow and renames it; another measures the cat's picture before and after a
 * visit to the stage; the last empties the list and takes its button to the capsule machines. Each
 * waits for the scene to finish loading before it touches the main screen. The two that look at
 * the picture also wait for the preview's model, which becomes ready some time after the window
 * shows.
 */
using System.Numerics;
using Purrlieu.Engine.UI;
using Module;
using static AttrKeyDefine;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

/// <summary>The player's own windows for cats: the list to choose one from, and naming it.</summary>
public class PetWindowJourneys
{
    private const string List = "PetListWnd", Rename = "PetChangeNameWnd";
    /// <summary>
    /// Ends in a slash, so that the path of a node below it can be added directly.
    /// </summary>
    private const string Info = "toppanle/rightinfo/";
    private const int CapsuleMachine = 1;

    [Fact]
    public Task From_the_cats_button_the_player_picks_a_cat_makes_it_follow_and_renames_it() => Journey.Run(Start.InTown, game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        var cat = Assert.Single(Global.petMgr.GetAllPets());
        game.ClickMain("normalnode/BottomRight/pos/petBtn");
        var wnd = game.WaitForWindow(List);
        var cell = game.WaitFor(() => wnd.GetBelow<PetListCell>());
        game.Click(cell.Node.Child("petpos/BasePetCell/node/bgSp"));
        // Picking and following are separate marks: the tap selects the cat, and the follow mark
        // stays off until the follow button is used.
        Assert.True(cell.Node.Child("selectnode").ActiveInTree);
        Assert.False(cell.Node.Child("follownode").ActiveInTree);
        Assert.Equal(cat.getValueString(ATTR_NAME), game.Text(List, Info + "namenode/nameLb"));
        var preview = wnd.GetBelow<RotateSceneModel>()!;
        game.WaitFor(() => preview.getIsReady() && preview.p_rolemodel != null);
        game.Play(1);
        game.Screenshot("pet-list");

        game.Click(List, Info + "action/followBtn");
        game.WaitFor(() => game.Text(List, Info + "action/followBtn/btnLb") == "Stay here");
        game.WaitFor(() => game.Me.GetPetCreature() != null);
        Assert.True(cell.Node.Child("follownode").ActiveInTree);
        game.Screenshot("pet-list-following");

        // Opened over the list, which stays open so that it can be seen to take the new name at
        // the end.
        Global.popWndMgr.open(WndNameDefine.PET_CHANGENAME_WND, cat);
        game.WaitForWindow(Rename);
        Assert.Equal(cat.getValueString(ATTR_NAME), game.Node(Rename, "changeName/nameLb").Get<TextInput>()!.Value);
        // The confirm button is hidden until the video has been watched, and then takes the video
        // button's place.
        Assert.False(game.Sees(Rename, "action/sureBtn"));
        game.Screenshot("pet-rename-advert");
        game.Click(Rename, "action/videoBtn");
        game.WaitFor(() => game.Sees(Rename, "action/sureBtn"));
        Assert.False(game.Sees(Rename, "action/videoBtn"));

        // A name made only of symbols counts as no name at all. The window stays open for a second
        // try, and the cat must end up as exactly "Biscuit", with nothing left of the first.
        game.Type(Rename, "changeName/nameLb", "\u2764\u2705");
        game.Click(Rename, "action/sureBtn");
        game.WaitForText("Please type a name.");
        game.Type(Rename, "changeName/nameLb", "Biscuit");
        game.Screenshot("pet-rename");
        game.Click(Rename, "action/sureBtn");
        game.WaitUntilGone(Rename);
        Assert.Equal("Biscuit", cat.getValueString(ATTR_NAME));
        game.WaitFor(() => game.Text(List, Info + "namenode/nameLb") == "Biscuit");
        game.Screenshot("pet-list-renamed");
    });

    /// <summary>
    /// The cat's picture in the list is lit by the window's own light, in the evening too, as much when the list shows again
    /// after a while on the cat's stage as at first.
    /// </summary>
    [Fact]
    public Task The_cats_picture_in_the_list_is_lit_alike_before_and_after_the_stage() => Journey.Run(Start.InTown.AtHour(19).AtLowQuality(), game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        game.ClickMain("normalnode/BottomRight/pos/petBtn");
        var first = PictureOfTheCat(game, "pet-list-first");
        game.Click(List, Info + "action/playBtn");
        game.WaitForText("Pat, stroke or tug your cat");
        game.Play(1);
        game.Escape();
        game.WaitUntilGone(WndNameDefine.PET_INTERACTIVE_WND);
        var again = PictureOfTheCat(game, "pet-list-after-the-stage");
        // W is 0 in both, so this is the distance between two colours: 0.015 off in each channel
        // gives about 0.026 and passes, 0.02 in each gives about 0.035 and fails.
        Assert.True(Vector4.Distance(first, again) < 0.03f, $"The cat's picture is lit {first} at first and {again} after the stage");
    });

    // The mean colour of the list's picture of the cat, once it has settled.
    private static Vector4 PictureOfTheCat(Game game, string screenshot)
    {
        var wnd = game.WaitForWindow(List);
        var preview = wnd.GetBelow<RotateSceneModel>()!;
        game.WaitFor(() => preview.getIsReady() && preview.p_rolemodel != null);
        game.Play(1);
        var frame = game.Screenshot(screenshot);
        var box = Game.ScreenBox(preview.Node);
        var sum = Vector4.Zero;
        var count = 0;
        // Samples every third pixel, 4 pixels in from the edges: a box from 0 to 100 gives 4, 7
        // and so on to 94, which is 31 a row. A box from 0 to 8 gives none, and the mean is then
        // not a number, which fails the caller's comparison.
        for (var y = (int)box.Min.Y + 4; y < box.Max.Y - 4; y += 3)
        {
            for (var x = (int)box.Min.X + 4; x < box.Max.X - 4; x += 3)
            {
                var pixel = frame[x, y];
                (sum, count) = (sum + new Vector4(pixel.R, pixel.G, pixel.B, 0), count + 1);
            }
        }

        return sum / count;
    }

    [Fact]
    public Task With_no_cat_the_list_sends_the_player_to_the_capsule_machines() => Journey.Run(Start.InTown, game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());

        // As for a player whose list of cats has come empty.
        Global.petMgr.GetAllPets().Clear();
        game.ClickMain("normalnode/BottomRight/pos/petBtn");
        game.WaitForText(List, "You have no cat yet.");
        game.Screenshot("pet-list-empty");
        game.Click(List, "toppanle/empty/goBtn");
        game.WaitUntilGone(List);
        // Arrival is told by the machine's trigger, not by a position, so the player may stop
        // anywhere within it.
        game.WaitFor(() => WorldBuildingInterManager.Instance.GetIsInFuncTrigger(CapsuleMachine));
        game.Play(0.5);
        game.Screenshot("pet-list-empty-led-to-capsules");
    });
}
