/*
 * Checks the plates and markers that float over people in the world: what they show, where they
 * stand, which lies on top, and when they fade out to leave another readable. A test enters the
 * world, spawns people, moves them or the camera, lets time pass, and then reads the widgets under
 * the head layer. HeadManager places the heads; some tests call its update themselves to place
 * them again within a frame. Plates are found by the name they print, so a spawned person is given
 * a name before its plate is looked up.
 */
using Purrlieu.Engine.UI;
using static AttrKeyDefine;

namespace Purrlieu.Game.Tests;

public class HeadTests : WorldTest
{
    /// <summary>
    /// Looked up at each use, so it follows whichever UI manager is set at that moment.
    /// </summary>
    private static SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    [Fact]
    public void A_name_plate_stacks_family_and_title_as_they_come_and_go()
    {
        Enter();
        var plate = Layer.GetBelow<PlayerHeadUI>()!.Node.Child("node/infonode");
        var family = plate.Child("famliynameLb");
        Assert.Equal("Kit", plate.Child<Label>("nameLb").Text);
        Assert.False(family.Active);

        Player.p_Data.init(ATTR_FAMILY_NAME, "");
        Player.p_Data.init(ATTR_IDENTITY_NAME, "");
        Player.p_Data.update(ATTR_FAMILY_NAME, "Tabbies");
        // Alone, the family name stands at 30. A title takes that place and pushes it up to 60,
        // and when the family name empties, the title remains.
        Assert.Equal((true, 30), (family.Active, family.LocalPosition.Y));
        Player.p_Data.update(ATTR_IDENTITY_NAME, "Elder");
        Assert.Equal(60, family.LocalPosition.Y);
        Player.p_Data.update(ATTR_FAMILY_NAME, "");
        Assert.Equal((false, true), (family.Active, plate.Child("identityLb").Active));
    }

    [Fact]
    public void A_name_plate_follows_a_new_name_lies_over_farther_ones_and_fades_far_off_at_its_own_pace()
    {
        Enter();
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(5));
        Change(Ann, ATTR_NAME, "Ann");
        Settle();
        var plates = Layer.GetAllBelow<PlayerHeadUI>()
            .ToDictionary(ui => ui.Node.Child<Label>("node/infonode/nameLb").Text, ui => ui.Node);
        // The keys are the printed names, so this also proves that Ann's change of name reached
        // her plate.
        Assert.Equal(["Ann", "Kit"], plates.Keys.Order());
        Assert.True(plates["Kit"].Get<Widget>()!.Depth > plates["Ann"].Get<Widget>()!.Depth);

        // However often the heads are placed in a frame, as owners, animation and camera move, the fade keeps its pace.
        ann.setPosition(new Vector3(40, 0, 0));
        for (var frame = 0; frame < 3; frame++)
        {
            Frames();
            HeadManager.Instance.update();
            HeadManager.Instance.update();
        }

        // Three frames take three steps off a fade of 0.3 seconds. The six extra updates must add
        // nothing, or the plate would be fainter than this.
        Assert.Equal(1 - (3 * Clock.FixedStep / 0.3f), plates["Ann"].Get<Widget>()!.Alpha, 0.05f);
        Assert.Equal(1, plates["Kit"].Get<Widget>()!.Alpha);

        // Out of sight it may stay where it was; back in sight it stands over its owner again.
        Seconds(1);
        Assert.Equal(0, plates["Ann"].Get<Widget>()!.Alpha);
        ann.setPosition(new Vector3(1, 0, 2));
        Frames();
        Assert.Equal(GameUtils.ChangePosFormWorldToUI(ann.p_Model!.p_HeadTop!.Position), plates["Ann"].Position);
        // A single frame in sight is enough for the fade back in to have begun.
        Assert.True(plates["Ann"].Get<Widget>()!.Alpha > 0);
    }

    [Fact]
    public void A_bystanders_plate_gives_way_where_it_would_lie_over_the_one_that_the_player_does_something_with()
    {
        Enter();
        // The camera is placed by hand, 8 m back at eye height and looking straight ahead, so that
        // what overlaps on screen follows from the positions below.
        var camera = Global.cameraMgr.GetWorldCamera();
        (camera.Node.Position, camera.Node.Euler) = (new Vector3(0, 1.5f, -8), Vector3.Zero);
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(0));
        var bob = Spawn<WorldOtherPlayerCreature>(Ann + 1, RoleAt(0));
        Change(Ann + 1, ATTR_NAME, "Bob");
        ann.setPosition(new Vector3(1, 0, 0));
        WorldManager.Instance.p_wordCameraController.SetPartnerInView(ann);
        var plate = Layer.GetAllBelow<PlayerHeadUI>().Single(ui => ui.Node.Child<Label>("node/infonode/nameLb").Text == "Bob").Node;

        // Bob steps along between the eye and Ann, his plate sinking down her body as he comes nearer the eye.
        var (over, clear) = (0, 0);
        // Dividing by 16 stops Bob short of the eye: step 12 is three quarters of the way, at
        // (0.25, 0, -6), 2 m in front of the camera.
        for (var step = 1; step <= 12; step++)
        {
            bob.setPosition(Vector3.Lerp(new Vector3(1, 0, 0), camera.Node.Position with { Y = 0 }, step / 16f));
            // Longer than the 0.3 second fade, so the alpha has settled before it is read.
            Seconds(0.5f);
            var liesOver = TextBox(plate.Child<Label>("node/infonode/nameLb")).Overlaps(BodyBox(ann));
            (over, clear) = liesOver ? (over + 1, clear) : (over, clear + 1);
            // Checked one way only: a plate over Ann must be gone, but one beside her may still be
            // hidden.
            Assert.True(!liesOver || plate.Get<Widget>()!.Alpha == 0, $"Bob's plate lies over Ann {step} steps on");
        }

        // Without this the test could pass on a walk where the plate never crossed Ann, or never
        // left her.
        Assert.True(over > 0 && clear > 0, $"Bob's plate lay over Ann {over} times and beside her {clear} times");
        // With no partner in view Bob's plate comes back, although he has not moved since the last
        // step.
        WorldManager.Instance.p_wordCameraController.SetPartnerInView(null);
        Seconds(0.5f);
        Assert.Equal(1, plate.Get<Widget>()!.Alpha);
    }

    private static Rect TextBox(Label label)
    {
        // Measures the printed text about the middle of the label instead of the label's own
        // rectangle, which may be wider than the words.
        var (printed, middle) = (label.PrintedSize, label.Rect.Center);
        var a = PointerCamera.ToScreen(label.Node.ToWorldPoint(new Vector3(middle - (printed / 2), 0)));
        var b = PointerCamera.ToScreen(label.Node.ToWorldPoint(new Vector3(middle + (printed / 2), 0)));
        // Min and Max put the corners in order whichever way the screen axes run.
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // From the top of the head to the feet, narrower than the shoulders.
    private static Rect BodyBox(WorldBaseCreature creature)
    {
        var camera = Global.cameraMgr.GetWorldCamera();
        // The half width runs along the camera's right, so the box keeps its 0.4 m breadth on
        // screen however the camera is turned.
        var (top, feet, half) = (creature.p_Model!.p_HeadTop!.Position, creature.GetLocation(), camera.Node.Right * 0.2f);
        var (a, b) = (camera.WorldToScreen(top - half), camera.WorldToScreen(feet + half));
        return Rect.FromCorners(Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
    }

    [Fact]
    public void A_plate_that_would_cover_a_nearer_one_gives_way_until_its_owner_stands_clear()
    {
        Enter();
        var camera = Global.cameraMgr.GetWorldCamera();
        (camera.Node.Position, camera.Node.Euler) = (new Vector3(0, 1.5f, -8), Vector3.Zero);
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(0.3f));
        Change(Ann, ATTR_NAME, "Clover");
        // At 0.3 m aside the two names collide, and the farther one yields. The later move to 3 m
        // changes only the sideways distance, so that alone brings it back.
        ann.setPosition(new Vector3(0.3f, 0, 1.5f));
        Seconds(1);
        // Finds the plate anew at each call, and Single throws if the name is missing or shown
        // twice.
        float AlphaOf(string name) =>
            Layer.GetAllBelow<PlayerHeadUI>().Single(ui => ui.Node.Child<Label>("node/infonode/nameLb").Text == name).Node.Get<Widget>()!.Alpha;
        Assert.Equal((1f, 0f), (AlphaOf("Kit"), AlphaOf("Clover")));

        ann.setPosition(new Vector3(3, 0, 1.5f));
        Seconds(1);
        Assert.Equal((1f, 1f), (AlphaOf("Kit"), AlphaOf("Clover")));
    }

    [Fact]
    public void Of_a_row_of_people_shoulder_to_shoulder_the_names_that_show_read_apart_and_all_show_once_the_row_spreads()
    {
        Enter();
        var camera = Global.cameraMgr.GetWorldCamera();
        (camera.Node.Position, camera.Node.Euler) = (new Vector3(0, 1.5f, -8), Vector3.Zero);
        // Puts the player behind the camera, which stands at z -8, so that the player's own plate
        // takes no part.
        Player.setPosition(new Vector3(0, 0, -40));
        string[] names = ["Arlo", "Clover", "Wren", "Otto"];
        // The list is needed because Select is lazy: without it, each pass over the row would
        // spawn the people again.
        var row = names.Select((name, i) =>
        {
            var person = Spawn<WorldOtherPlayerCreature>(Ann + i, RoleAt(0));
            Change(Ann + i, ATTR_NAME, name);
            return person;
        }).ToList();

        // The four stand evenly about the middle: 0.6 m apart they are at -0.9, -0.3, 0.3 and 0.9,
        // and 2.5 m apart they reach from -3.75 to 3.75.
        foreach (var (apart, allShow) in ((float, bool)[])[(0.6f, false), (2.5f, true)])
        {
            for (var i = 0; i < row.Count; i++)
                row[i].setPosition(new Vector3((i - 1.5f) * apart, 0, 1.5f));
            Seconds(1);

            var shown = Layer.GetAllBelow<PlayerHeadUI>().Where(ui => ui.Node.Get<Widget>()!.Alpha > 0.5f)
                .Select(ui => ui.Node.Child<Label>("node/infonode/nameLb")).Where(name => names.Contains(name.Text))
                .Select(name => (name.Text, Box: TextBox(name))).ToList();
            // Skipping the first i + 1 names compares each pair once and no name with itself.
            var touching = shown.SelectMany((a, i) => shown.Skip(i + 1).Where(b => a.Box.Overlaps(b.Box)).Select(b => $"{a.Text} and {b.Text}"));
            Assert.Empty(touching);
            // In the tight row two or three must show: four would mean that none gave way, fewer
            // than two that more were hidden than needed.
            Assert.True(allShow ? shown.Count == names.Length : shown.Count is >= 2 and < 4,
                $"{apart} m apart, {string.Join(", ", shown.Select(name => name.Text))} showed");
        }
    }

    [Fact]
    public void A_name_plate_stands_over_its_owner_as_the_camera_moves_turns_and_zooms()
    {
        Enter();
        var plate = Layer.GetBelow<PlayerHeadUI>()!.Node;
        var camera = Global.cameraMgr.GetWorldCamera();
        // The changes add up, as none is undone before the next.
        Action[] changes =
        [
            () => camera.Node.Position = new Vector3(0.3f, 1.4f, -5),
            () => camera.Node.Euler = new Vector3(0, 8, 0),
            () => camera.FieldOfView = 30,
            () => Player.setPosition(new Vector3(0.5f, 0, 0)),
        ];
        foreach (var change in changes)
        {
            var before = plate.Position;
            change();
            // No frame passes here, so the plate must be right straight after the update, and a
            // second update with nothing changed must leave it there.
            HeadManager.Instance.update();
            HeadManager.Instance.update();
            // Makes sure the change really shifted the plate, or the next check would prove
            // nothing.
            Assert.NotEqual(before, plate.Position);
            Assert.Equal(GameUtils.ChangePosFormWorldToUI(Player.p_Model!.p_HeadTop!.Position), plate.Position);
        }
    }

    [Fact]
    public void Heads_that_are_disposed_early_or_lose_their_template_or_anchor_disturb_nothing()
    {
        Enter();
        var (heads, lent) = (HeadManager.Instance, TestAssets.Lent());
        // Disposed while its template is still loading. The count of lent assets below shows that
        // the late arrival was given back.
        heads.dispose(heads.createPlayerHead(Player));
        heads.createMainPlayerActionHead(Player);
        Settle();
        ExpectError("PlayerMainActionHead");
        Assert.Single(Layer.Children);
        Assert.Equal(lent, TestAssets.Lent());

        // Hidden before it has loaded, so the wish must be kept until the marker exists. 12.5 m is
        // shown as 12m, cut and not rounded.
        heads.createNavHead(Player, Player.GetLocation() + new Vector3(0, 0, 12.5f)).setVisible(false);
        Settle();
        // The update must get by without the anchor over the player's head.
        Player.p_Model.p_HeadTop!.DestroyNow();
        heads.update();
        var marker = Layer.GetBelow<WorldNavHeadUI>(includeInactive: true)!.Node;
        Assert.Equal((false, "12m"), (marker.Active, marker.Child<Label>("node/bgsp/distanceLb").Text));

        heads.disposeAll();
        Assert.Empty(Layer.Children);
    }

    /// <summary>
    /// A place beyond the limits is drawn in along the line to the middle: (-0.1, 0.7) is (-0.6,
    /// 0.2) from it, halved to (-0.3, 0.1), which gives (0.2, 0.6). Behind the camera x is
    /// mirrored, so 0.6 becomes 0.4, and y goes to the lower limit, 0.2. The arrow shows only when
    /// the place was beyond a limit, not merely because it lies behind.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f, 5, 0.6f, 0.6f, false)]
    [InlineData(0.5f, 0.9f, 5, 0.5f, 0.8f, true)]
    [InlineData(-0.1f, 0.7f, 5, 0.2f, 0.6f, true)]
    [InlineData(-1f, 0.5f, -5, 0.8f, 0.2f, true)]
    [InlineData(0.6f, 0.6f, -5, 0.4f, 0.2f, false)]
    public void The_marker_stays_in_the_middle_and_on_the_true_side_of_what_lies_behind(
        float x, float y, float depth, float expectedX, float expectedY, bool hasArrow)
    {
        var place = WorldNavHead.HoldInView(new(x, y, depth), out var isCross);
        Assert.Equal(0, Vector2.Distance(place, new(expectedX, expectedY)), 0.001f);
        Assert.Equal(hasArrow, isCross);
    }
}
