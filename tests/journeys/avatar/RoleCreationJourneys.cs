/*
 * Plays role creation the way a player does, from role to outfit to face editor and on into town.
 * The shared steps pick cells by their data id and press the buttons, while the results are read
 * partly from the windows and partly from the role data, which shows what was really kept. The
 * journeys cover the plain way through, going back, double clicks, leaving with edits and the
 * typed name. Each starts with an account that has no role yet.
 */
using System.Numerics;
using Module;
using World;
using static Purrlieu.Journeys.AvatarSteps;

namespace Purrlieu.Journeys;

public class RoleCreationJourneys
{
    private const int Poppy = 2, ClosedRole = 3;
    /// <summary>
    /// The first three are outfit ids, while Hoodie is the id of a cloth. PuddlesOutfit contains
    /// it, so finding the Hoodie on a role proves that this outfit was taken.
    /// </summary>
    private const int SeasideOutfit = 11, PainterOutfit = 12, PuddlesOutfit = 13, Hoodie = 212;
    /// <summary>
    /// Ids are unique only within a tab: LongHair and Rose are both 6, so the right tab must be
    /// open before a Pick.
    /// </summary>
    private const int Twintails = 5, LongHair = 6, LockedHair = 8, Rose = 6;
    /// <summary>
    /// Ends in a slash because the name of the slider's bar or label is appended.
    /// </summary>
    private const string NoseTip = "ChangeNode/tabinfonode/nose/tabinfonode/posnode/tip/ChangeFaceSlider/Slider/";

    [Fact]
    public Task A_new_player_designs_a_role_and_keeps_that_look_in_town() => Journey.Direct(Start.WithAccount, async stage =>
    {
        await stage.Play(game =>
        {
            game.EnterGame();
            game.Pick(Roles, ClosedRole);
            game.WaitForText("This friend hasn't moved to town yet.");
            game.Play(3);
            game.Pick(Roles, Poppy);
            game.Portrait(Roles, "create-role");

            // The rotation is stored before the drag, as the figure itself will have turned
            // afterwards.
            var facing = game.Figure(Roles).Rotation;
            game.Drag(new Vector2(300, 400), new Vector2(500, 400));
            // The dot product of the old and new directions is the cosine of the turn. The range
            // from -0.3 to 0.1 accepts about 84 to 107 degrees, roughly a quarter turn.
            Assert.InRange(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, facing), game.Figure(Roles).Forward), -0.3f, 0.1f);

            game.Click(Roles, "ChooseNode/sureBtn");
            game.Pick(Outfits, PuddlesOutfit);
            game.Portrait(Outfits, "create-outfit");

            game.Click(Outfits, "ChangeNode/actionnode/sureBtn");
            game.Portrait(FaceEditor, "create-presets");
            game.OpenTab(FaceEditor, "Hair");
            game.Pick(FaceEditor, LongHair);
            // A locked style must have no cell at all during creation, not just one that refuses
            // the click.
            Assert.DoesNotContain(game.Node(FaceEditor).GetAllBelow<QeBaseCell>(), cell => Equals(cell.GetDataId(), LockedHair));
            game.OpenTab(FaceEditor, "Colour");
            game.Pick(FaceEditor, Rose);
            game.Portrait(FaceEditor, "create-colour");
            game.OpenTab(FaceEditor, "Style");
            game.Portrait(FaceEditor, "create-hair");
            game.OpenTab(FaceEditor, "Nose");
            game.Drag(FaceEditor, NoseTip + "sliderbgsp", new Vector2(200, 0));
            // The label has its own scale: it reads 50 here, while AssertDesignedLook finds 100 in
            // the role data.
            Assert.Equal("50", game.Text(FaceEditor, NoseTip + "sliderLb"));
            game.OpenTab(FaceEditor, "Brows");
            game.Portrait(FaceEditor, "create-brows");

            game.Travel(() => game.Click(FaceEditor, "ChangeNode/actionnode/sureBtn"));
            AssertDesignedLook(Global.mainCharMgr.getMainCharData());
            Assert.False(game.Sees(FaceEditor));
            game.Play(2);
            game.Screenshot("create-in-town");
        });

        await stage.Play(game =>
        {
            game.WaitForWindow("Login");
            // The account now has a role, so entering leads straight to town without the creation
            // windows. Checking the look again shows that it outlasted the first session.
            game.Travel(game.EnterGame);
            AssertDesignedLook(Global.mainCharMgr.getMainCharData());
            // The Hoodie was never paid for, but a cloth that came with the outfit counts as
            // owned.
            Assert.True(Global.clothMgr.GetHadBuyCloth(Hoodie));
        });
    });

    [Fact]
    public Task Reset_and_going_back_keep_the_earlier_choices() => Journey.Run(Start.WithAccount, game =>
    {
        game.EnterGame();
        game.Pick(Roles, Poppy);
        game.Click(Roles, "ChooseNode/sureBtn");
        game.Pick(Outfits, PainterOutfit);
        game.Click(Outfits, "ChangeNode/actionnode/sureBtn");
        game.OpenTab(FaceEditor, "Hair");
        game.Pick(FaceEditor, LongHair);

        game.Click(FaceEditor, "ChangeNode/actionnode/resetBtn");
        Assert.True(game.IsPicked(FaceEditor, Twintails));

        // After the reset there are no edits left, so the window closes without a question. If one
        // appeared, GoBack would wait in vain.
        GoBack(game, FaceEditor);
        Assert.True(game.IsPicked(Outfits, PainterOutfit));
        GoBack(game, Outfits);
        // Role cells mark the choice with chooseSp, a different node from the one IsPicked reads.
        Assert.True(game.Cell(Roles, Poppy).Child("chooseSp").Active);

        game.Click(Roles, "ChooseNode/sureBtn");
        // The outfit survives a return from the face editor, but going forward from the role
        // window starts again with the first outfit.
        Assert.True(game.IsPicked(Outfits, SeasideOutfit));
        game.Pick(Outfits, PuddlesOutfit);
        game.Click(Outfits, "ChangeNode/actionnode/sureBtn");
        game.Click(FaceEditor, "ChangeNode/actionnode/resetBtn");
        game.Travel(() => game.Click(FaceEditor, "ChangeNode/actionnode/sureBtn"));
        // The reset in the face editor may undo the face only; the outfit chosen one step earlier
        // must still be worn.
        Assert.Contains(Hoodie, FaceUtils.GetAllClothes(Global.mainCharMgr.getMainCharData()));
    });

    [Fact]
    public Task A_double_click_takes_one_step_and_face_edits_are_not_dropped_unasked() => Journey.Run(Start.WithAccount, game =>
    {
        game.EnterGame();
        game.Pick(Roles, Poppy);
        DoubleClick(game, Roles, "ChooseNode/sureBtn", Outfits);
        // The second press landed where the next window has its own button, so a press that
        // counted would have opened the face editor.
        Assert.False(game.Sees(FaceEditor));
        DoubleClick(game, Outfits, "ChangeNode/actionnode/sureBtn", FaceEditor);
        game.Play(1);
        // The same check for the last step, where a counted second press would have created the
        // role.
        Assert.DoesNotContain("create_role_request_c2s", game.Sandbox.Requests);

        game.OpenTab(FaceEditor, "Hair");
        game.Pick(FaceEditor, LongHair);
        // GoBack is no use here, since it waits for the window to close and this one stays open
        // behind the question.
        game.Click(game.Node(FaceEditor, "topnode").FindDescendant("closebgsp")!);
        game.WaitForText("forget the changes to your face?");
        game.Play(0.5);
        game.Screenshot("create-leave-face");
        game.ClickText("Keep editing");
        game.Play(1);
        Assert.True(game.IsPicked(FaceEditor, LongHair));

        game.Escape();
        game.ClickText("Forget them");
        game.WaitUntilGone(FaceEditor);
        // The result is dropped because the lookup itself is the check that the button is there.
        game.Node(Outfits, "ChangeNode/actionnode/sureBtn");

        // Back on the step before, its Next works again, and a face without edits is left without a word.
        game.Click(Outfits, "ChangeNode/actionnode/sureBtn");
        game.WaitForWindow(FaceEditor);
        game.Escape();
        game.WaitUntilGone(FaceEditor);
        Assert.False(game.SeesText("forget the changes"));
    });

    [Fact]
    public Task A_script_can_ask_for_a_typed_name() => Journey.Run(Start.WithAccount, game =>
    {
        const string window = WndNameDefine.CREATEROLE_WND;
        game.EnterGame();
        game.WaitForWindow(Roles);
        Global.popWndMgr.open(window, new BaseData(Poppy, CreatureDefine.TYPE_PLAYER, 1));

        game.WaitForWindow(window);
        game.Portrait(Roles, "create-name");
        // Colour tags without any text between them must count as an empty name.
        game.Type(window, "changeName/nameLb", "[FF0000][-]");
        game.Click(window, "action/sureBtn");
        game.WaitForText("Please type a name.");

        game.Type(window, "changeName/nameLb", "Marmaladequeen");
        game.Travel(() => game.Click(window, "action/sureBtn"));
        // The typed name has 14 letters and is cut to the first 12.
        Assert.Equal("Marmaladeque", Global.mainCharMgr.getAttrValue(AttrKeyDefine.ATTR_NAME));
    });

    /// <summary>Two quick clicks, the second as soon as the next step has appeared under the pointer.</summary>
    private static void DoubleClick(Game game, string window, string path, string next)
    {
        // The point is worked out before the first click, because the button may be gone by the
        // time of the second.
        var point = game.PointOf(window, path);
        game.Click(point);
        game.WaitForWindow(next);
        game.Click(point);
        game.Play(1);
        Assert.True(game.Sees(next));
    }

    private static void GoBack(Game game, string window)
    {
        game.Click(game.Node(window, "topnode").FindDescendant("closebgsp")!);
        game.WaitUntilGone(window);
    }

    private static void AssertDesignedLook(BaseData role)
    {
        Assert.Equal(Poppy, role.getValueInt32(AttrKeyDefine.ATTR_PROTOID));
        Assert.Equal((LongHair, Rose, 100), (FaceUtils.GetFaceHairShapeId(role), FaceUtils.GetFaceHairColorId(role), FaceUtils.GetFaceNoseTip(role)));
        Assert.Contains(Hoodie, FaceUtils.GetAllClothes(role));
    }
}
