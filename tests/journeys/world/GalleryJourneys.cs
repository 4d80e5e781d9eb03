/*
 * Visits the shooting gallery in a running game: its round, its board, its notice, its targets and
 * the gun that it lends. ToTheSeat walks to the rack, takes a gun and sits down, which brings up
 * the notice of the cost; PlayARound accepts that notice and shoots until a target is hit. The
 * tests build on these two or place the player themselves, then measure in the screen's pixels, in
 * the stall's own space or in the figure's. The gun has to be in hand before the seat is taken,
 * and a finished round ends in a result box that needs an answer.
 */
using System.Numerics;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using Module;
using World;

namespace Purrlieu.Journeys;

public class GalleryJourneys
{
    private const int Gun = 500201, Extinguisher = 500301;

    [Fact]
    public Task The_player_plays_a_round_at_the_gallery_and_climbs_its_board() => Journey.Run(Start.InTown, game =>
    {
        var score = PlayARound(game);
        game.WaitForText("Great shooting! You are now number 1 on the board.");
        game.WaitUntilGone(WndNameDefine.SHOOTING_UI);
        // The label is read only now, after the shooting window has gone, so it gives the final
        // score and not the one at the first hit.
        game.WaitForText("Time's up! Your score: " + score.Text);
        game.ClickText("Leave");
        game.WaitFor(game.Me.GetIsInSelfControl, "the player to be on his feet");
        var board = SpotJourneys.Spot("rank_board");
        var name = game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_NAME);
        // Looks through the active rows only, and waits because the board is filled some time
        // after the round.
        game.WaitFor(() => board.GetAllBelow<WorldRankInteractiveCell>().Any(cell => cell.Node.Active && cell.Node.Find("nameLb")!.Get<Label>()!.Text == name),
            "the board to list the player");
        game.WalkTo(board.Position + board.Forward * 2.4f);
        SpotJourneys.LookAt(game, board, "gallery-board");
    });

    /// <summary>Before anyone has played, the gold sign over the stall names it and the board says that its places are free.</summary>
    [Fact]
    public Task Before_anyone_plays_the_galleries_sign_names_it_and_its_board_asks_for_the_first_score() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        // From the sand before both, the stall on the left and the board on the right.
        var between = (SpotJourneys.Spot("gallery").Position + SpotJourneys.Spot("rank_board").Position) / 2;
        // From 6.5 m before the midpoint of the two, both fit into one picture.
        game.WalkTo(between + Vector3.UnitZ * 6.5f);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        (rig.Elevation, rig.Yaw) = (0.1f, rig.YawFor(game.Me.GetLocation() + Vector3.UnitZ * 6));
        game.Play(1);
        game.Screenshot("gallery-sign-and-board");
        Assert.True(game.SeesText("Shooting Gallery"), "The gold sign over the stall is blank");
        Assert.True(game.SeesText("No scores yet"), "The board of the best is blank before anyone has played");
    });

    [Fact]
    public Task The_tip_of_a_new_place_on_the_board_keeps_off_the_buttons_of_the_round_s_result() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        PlayARound(game);
        // The tip's pill, from its caption: the tip comes as the round ends, and the result box opens under it.
        var pill = game.WaitForText("Great shooting! You are now number 1 on the board.").Parent!.Parent!.Find("bg")!;
        game.WaitForText("Time's up!");
        var dialog = game.Node(WndNameDefine.COMMON_DIALOG);
        SceneObject[] buttons = [dialog.FindDescendant("BtnOK")!, dialog.FindDescendant("BtnCancel")!];
        // Checked in each of 40 frames, since the tip and the box may move while they show and
        // could overlap in just a few of them. A pill that is no longer active covers nothing and
        // passes.
        for (var frame = 0; frame < 40; frame++)
        {
            game.Frames(1);
            if (frame == 20)
                game.Screenshot("gallery-result");
            foreach (var button in buttons)
                Assert.False(pill.ActiveInTree && Game.ScreenBox(pill).Overlaps(Game.ScreenBox(button)), $"The tip lies over {button.Name} in frame {frame}.");
        }
    });

    [Fact]
    public Task A_target_laid_down_lies_inside_the_stall_and_never_sticks_out_through_its_back_wall() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        DayTimeManager.Instance!.SetCurTime(15 * 3600);
        var gallery = SpotJourneys.Spot("gallery");
        var targets = gallery.GetAllBelow<ShootingInteractive>();
        // Fixes the number, so that the loops below cannot pass for want of targets.
        Assert.Equal(5, targets.Count);
        foreach (var target in targets)
            WorldBuildingInterManager.Instance.GetShootingInteractive(target)!.GoStandDown();

        // Seen from behind the stall, on the sea's side.
        game.Me.SetInitPosition(gallery.ToWorldPoint(new(1.5f, 0, -3.6f)) with { Y = 0 }, 0, true);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        // Turns the view to a point further behind the stall, at a local Z of -8, so that the
        // picture shows the back wall from outside.
        rig.Yaw = rig.YawFor(gallery.ToWorldPoint(new(-2, 1.5f, -8)));
        game.Play(0.6);
        game.Screenshot("gallery-back");

        // The back wall's face towards the counter.
        var wall = gallery.Child("back");
        // In the stall's own space: the wall's middle plus half its thickness. With the middle at
        // Z = -1 and a thickness of 0.2 the face would lie at -0.9, and a plate is inside while
        // its hindmost point is greater.
        var wallFace = wall.LocalPosition.Z + wall.Get<BoxCollider>()!.Size.Z / 2;
        foreach (var target in targets)
        {
            var plate = target.Node.FindDescendant("plate")!;
            // The hindmost point of the plate, from the corners of its renderers' boxes. A box
            // encloses its mesh, so this may put the plate too far back but not too far forward.
            var back = plate.GetAllBelow<Renderer>()
                .SelectMany(renderer => Corners(renderer.Bounds)).Min(corner => gallery.ToLocalPoint(corner).Z);
            Assert.True(back > wallFace, $"{target.Node.Name} lies {wallFace - back:0.00} m into the back wall.");
        }
    });

    /// <summary>
    /// The eight corners, from each pairing of the least and greatest X, Y and Z.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);

    [Fact]
    public Task Tapping_the_gun_in_hand_away_from_the_gallery_does_not_say_it_left_the_bag() => Journey.Run(Start.InTown, game =>
    {
        game.Sandbox.Equip(game.Account, Gun);
        game.WaitFor(() => game.Me.GetHoldProtoId()?.p_protoId == Gun, "the gun in hand");
        game.ClickPicture("item_cork_gun");
        game.WaitForText("Used!");
        game.Screenshot("gallery-gun-tapped");
        // Looked for only after the other text has appeared, when the tap has been dealt with.
        Assert.False(game.SeesText("That item is not in your bag any more."));
        Assert.Equal(Gun, game.Me.GetHoldProtoId()?.p_protoId);
    });

    [Fact]
    public Task The_gun_in_hand_points_ahead_below_the_face_and_clear_of_the_head() => Journey.Run(Start.InTown, game =>
    {
        // The head from the chin up, as far out from the body's upright middle as its hair; the gun's corners are measured in the
        // figure's own space, standing and walking.
        const float Chin = 1.05f, HeadReach = 0.45f;
        game.Sandbox.Equip(game.Account, Gun);
        game.WaitFor(() => game.Me.GetHoldProtoId()?.p_protoId == Gun, "the gun in hand");
        game.Play(1);
        var figure = game.Me.p_Model.p_ModelObject!;
        // The hand's node may hold several children, so the one with a gun somewhere below it is
        // picked.
        var gun = UtilsGame.GetChild(figure, "pick_1")!.Children.Single(child => child.FindDescendant("gun") != null).FindDescendant("gun")!;
        // Faults are gathered and asserted at the end, so one run reports both poses.
        var faults = new List<string>();
        foreach (var walking in (bool[])[false, true])
        {
            if (walking)
            {
                var until = Clock.Time + 1;
                game.WalkUntil(Vector2.UnitX, () => Clock.Time > until);
            }

            var feet = game.Me.GetLocation();
            // Each vertex goes to world space, then relative to the feet, then back by the
            // figure's rotation. After that Y is the height above the feet and +Z is ahead,
            // whichever way the player has walked.
            var corners = gun.GetAllBelow<MeshRenderer>().SelectMany(renderer => renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint))
                .Select(point => Vector3.Transform(point - feet, Quaternion.Inverse(figure.Rotation))).ToList();
            // The head is taken as an upright cylinder. A point 1.2 m up and 0.3 m out lies in it;
            // one 0.6 m out, or one only 0.9 m up, is clear.
            var inHead = corners.Where(point => point.Y > Chin && point.XZ.Length() < HeadReach).ToList();
            var ahead = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, gun.Rotation), Quaternion.Inverse(figure.Rotation));
            if (inHead.Count > 0)
                faults.Add($"{(walking ? "walking" : "standing")} the gun reached {inHead.Max(point => point.Y):0.00} m up into the head");
            // The direction has length 1, so its Z is the cosine of the angle to straight ahead:
            // 0.8 allows about 37 degrees.
            if (ahead.Z < 0.8f)
                faults.Add($"{(walking ? "walking" : "standing")} the barrel pointed {ahead}, not ahead");
        }

        game.Screenshot("gallery-gun-held");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    /// <summary>The gallery's gun and the campfire's extinguisher stay at their places when the player travels; his own things go with him.</summary>
    [Theory]
    [InlineData(Gun)]
    [InlineData(Extinguisher)]
    public Task A_tool_that_a_place_lends_goes_back_when_the_player_travels(int tool) => Journey.Run(Start.InTown, game =>
    {
        game.Sandbox.Equip(game.Account, tool);
        game.WaitFor(() => game.Me.GetHoldProtoId()?.p_protoId == tool, "the tool in hand");
        // The player is in town already, so it is the travelling itself, and not a change of
        // place, that has to take the tool from him.
        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_TOWN, needdirtip: false));
        game.Play(1);
        Assert.Null(game.Me.GetHoldProtoId());
    });

    [Fact]
    public Task The_notice_of_what_a_round_costs_is_as_tall_as_its_text_and_buttons_need() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        ToTheSeat(game);
        const string Costs = "A round costs 10 gold. Shall we play?";
        var words = game.WaitForText(Costs).Get<Label>()!;
        // Gives the notice time to finish opening, since its parts are measured in pixels just
        // below.
        game.Play(0.6);
        game.Screenshot("gallery-notice");

        // The paper above the text holds the title's ribbon, and below it the buttons, each with a little room.
        var dialog = game.Node(WndNameDefine.COMMON_DIALOG, "actionnode/shownode");
        var paper = Game.ScreenBox(game.Node(WndNameDefine.COMMON_DIALOG, "BaseWndBagSmallNode/bgnode/bgsp"));
        var text = NamePlateJourneys.TextBox(words);
        var buttons = Game.ScreenBox(dialog.Child("Bottom/BtnOK"));
        // The pointer's pixels count up from the foot of the screen.
        var (above, between, below) = (paper.Max.Y - text.Max.Y, text.Y - buttons.Max.Y, buttons.Y - paper.Y);
        // With paper from 200 to 600, text from 380 to 460 and buttons from 270 to 330, the gaps
        // are 600 - 460 = 140, 380 - 330 = 50 and 270 - 200 = 70, and the notice passes.
        Assert.True(above < 170 && between < 120 && below < 90,
            $"The notice's paper stood {above:F0} pixels above its text, {between:F0} between the text and its buttons and {below:F0} below them");
        // Declines, so no round starts.
        game.ClickText("Cancel");
    });

    // Takes a gun from the rack, takes the gallery's seat, turns the view and hits a target.
    private static Label PlayARound(Game game)
    {
        ToTheSeat(game);
        game.WaitForText("A round costs 10 gold. Shall we play?");
        game.ClickText("OK");
        game.WaitForWindow(WndNameDefine.SHOOTING_UI);

        var score = game.Node(WndNameDefine.SHOOTING_UI, "RightTop/scoreNode/scoreLb").Get<Label>()!;
        // Kept from before the drag, as the turn is measured against it.
        var view = Global.cameraMgr.GetWorldCamera().Node.Euler;
        game.Drag(WndNameDefine.SHOOTING_UI, "toucharea", new Vector2(10, 0));
        game.WaitFor(() => Global.cameraMgr.GetWorldCamera().Node.Euler.Y > view.Y + 1, "the view to turn with the drag");
        game.Press(WndNameDefine.SHOOTING_UI, "BottomRight/FireBtn");
        // The fire button stays pressed until the score leaves 0, and is let go only after the
        // picture.
        game.WaitFor(() => score.Text != "0", "a target to be hit");
        game.Play(0.2);
        game.Screenshot("gallery-hit");
        game.Release();
        return score;
    }

    // Takes a gun from the rack and the gallery's seat, whose notice asks whether to play.
    private static void ToTheSeat(Game game)
    {
        DayTimeManager.Instance!.SetCurTime(15 * 3600);
        var gallery = SpotJourneys.Spot("gallery");
        var rack = gallery.FindDescendant("gun_rack")!;
        // Up to the end of the counter from before the stall, as one who comes along the sands from the town does.
        game.WalkTo(rack.ToWorldPoint(new(0, 0, 3)) with { Y = 0 });
        game.WalkTo(rack.ToWorldPoint(new(0, 0, 1.25f)) with { Y = 0 });
        // The rack's button hangs in another layer than the seat's and is of another type, so the
        // two waits cannot take one for the other.
        var take = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<WorldItemInteractiveHeadUI>(), "the rack's button");
        game.Play(0.3);
        game.Screenshot("gallery-rack");
        game.Click(take.Node.Find("node/bgsp")!);
        // The gun has to have arrived before the walk to the seat begins.
        game.WaitFor(() => game.Me.GetHoldProtoId()?.p_protoId == Gun, "the gun in hand");
        game.WalkTo(gallery.FindDescendant("standon_0")!.Position);
        var seat = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldBuildingInterActiveHeadUI>(), "the gallery's button");
        game.Play(0.3);
        // Returns right after the click; callers wait for the notice themselves.
        game.Click(seat.Node.Find("node/bgsp")!);
    }
}
