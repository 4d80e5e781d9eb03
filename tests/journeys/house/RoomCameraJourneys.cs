using System.Numerics;
using Module;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using World;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

/// <summary>What the owner sees of the room while walking about it and while decorating it.</summary>
public class RoomCameraJourneys
{
    private const string Editor = "BuildingRoomEditorUI", MoveHead = "BuildingRoomMoveHead";
    private const string Decorate = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/decorationBtn";
    private const string Party = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/onlyself/partyBtn";
    private const string Title = "shownode/TopLeft/topleftpos/titleLb", Close = "shownode/TopLeft/topleftpos/closeBtn";
    private const int Armchair = 102;

    private static readonly Vector3 RecordPlayer = new(3.1f, 0, 0);

    [Fact]
    public Task Decorating_shows_the_whole_room_a_new_armchair_lands_in_the_open_and_a_tap_on_oneself_opens_no_menu() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            // Standing by the back wall, where the camera comes close behind the player.
            game.PushStick(0, 3);
            game.PushStick(90, 2);
            game.Play(1);
            game.Click("MainUI", Decorate);
            game.WaitForWindow(Editor);
            game.Play(1);
            game.Screenshot("room-editor-view");

            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            var hidden = Global.buildingRoomCityMgr.GetAllBuildings().Select(piece => piece.GetCurGoWroldPosition())
                .Where(middle => !screen.Contains(game.PointOf(middle))).ToList();
            Assert.True(hidden.Count == 0, $"Pieces at {string.Join(", ", hidden)} are out of the editor's view.");
            foreach (var corner in new[] { new Vector3(-3.4f, 0, -2.9f), new Vector3(3.4f, 0, -2.9f), new Vector3(-3.4f, 2.9f, 2.9f), new Vector3(3.4f, 2.9f, 2.9f) })
                Assert.True(screen.Contains(game.PointOf(corner)), $"The room's corner at {corner} is out of the editor's view.");
            var (feet, head) = (game.PointOf(game.Me.GetLocation()), game.PointOf(game.Me.GetLocation() + (Vector3.UnitY * 1.5f)));
            Assert.True(MathF.Abs(head.Y - feet.Y) < Screen.Height / 3f, $"The player stands {MathF.Abs(head.Y - feet.Y):F0} pixels tall before the room.");

            game.ClickOn(game.Me);
            game.Play(1);
            game.Screenshot("room-editor-self-tapped");
            Assert.Null(Global.uiMgr.mainUILayer.GetBelow<PlayerMainActionHeadUI>());

            var armchair = game.TakeFromTheShop(Armchair);
            game.Screenshot("room-editor-armchair");
            var middle = armchair.GetCurGoWroldPosition();
            Assert.True(Vector2.Distance(new(middle.X, middle.Z), new(RecordPlayer.X, RecordPlayer.Z)) > 1.5f, $"The new armchair at {middle} stands by the record player.");

            var buttons = game.Node(MoveHead, "node").GetAllBelow<Button>().Select(button => Game.ScreenBox(button.Node)).ToList();
            foreach (var top in new[] { Title, Close })
            {
                var box = Game.ScreenBox(game.Node(Editor, top));
                Assert.False(buttons.Any(button => button.Overlaps(box)), $"The armchair's buttons cover the editor's {top}.");
            }
        });

    [Fact]
    public Task After_decorating_with_drags_and_the_wheel_walking_about_the_room_keeps_the_play_camera_on_the_player() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            game.Play(1);
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var playPitch = camera.Euler.X;

            game.Click("MainUI", Decorate);
            game.WaitForWindow(Editor);
            game.Play(1);
            // The owner turns the view over the floor, rolls the wheel, and moves a piece before buying another.
            var floor = game.PointOf(game.FloorPoint(20, 2));
            game.Drag(floor, floor - new Vector2(0, 300));
            game.Drag(floor, floor - new Vector2(200, 250));
            game.Wheel(floor, -10);
            var chair = game.Piece(101);
            game.Click(game.PointOf(chair.GetCurGoWroldPosition() + (Vector3.UnitY * 0.5f)));
            game.WaitForWindow("BuildingRoomChooseActionHead");
            game.Click("BuildingRoomChooseActionHead", "node/moveBtn");
            game.WaitForWindow(MoveHead);
            game.DragPiece(chair, game.FloorPoint(5, 6));
            game.Click(MoveHead, "node/sureBtn");
            game.WaitUntilGone(MoveHead);
            game.TakeFromTheShop(Armchair);
            game.Click(MoveHead, "node/sureBtn");
            game.WaitUntilGone(MoveHead);
            game.Click(Editor, Close);
            game.WaitUntilGone(Editor);

            WalksInViewOfADownlookNoSteeperThan(game, playPitch + 15f, "room-after-decorate");
        });

    [Fact]
    public Task A_new_player_who_buys_an_armchair_in_the_editor_walks_his_room_with_the_play_camera_on_him() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.WalkIntoTheOwnRoom();
            game.Play(1);
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var playPitch = camera.Euler.X;
            game.ClickText("Decorate");
            game.Play(1);
            game.ClickText("Shop");
            game.Play(1);
            game.ClickText("Seats");
            game.Play(0.5);
            game.ClickPicture("fur_armchair");
            game.Play(1);
            game.ClickPicture("icon_check");
            game.WaitForText("Floor");
            game.Play(1);
            game.Click(Editor, Close);
            game.WaitUntilGone(Editor);
            WalksInViewOfADownlookNoSteeperThan(game, playPitch + 15f, "room-after-decorate-new-player");
        });

    [Fact]
    public Task Walking_to_the_front_of_the_room_keeps_the_player_and_the_room_in_sight_and_a_drag_turns_the_view() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var problems = new List<string>();
            // Down the screen, towards the camera, up to the open side along lanes clear of the doormat, which leads out; the
            // first along the right wall, before the record player that stands by it.
            foreach (var lane in new[] { 2.2f, -2.9f, -1.3f, 1.3f })
            {
                game.WalkTo(game.Me.GetLocation() with { Z = 0.6f });
                game.WalkTo(new Vector3(lane, 0, 0.6f));
                game.Play(1);
                for (var step = 0; step < 8; step++)
                {
                    game.PushStick(180, 0.3);
                    game.Play(0.3);
                    LooksAtTheRoom(game, $"walking down the lane at {lane}", problems);
                }

                game.Play(1.5);
                LooksAtTheRoom(game, $"at the front of the lane at {lane}", problems);
            }

            game.Screenshot("room-walk-to-front");
            // Turned towards the far side of the headings in which it looks in at the room.
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var heading = camera.Euler.Y;
            game.TurnViewAsFarAsItGoes(Maths.AngleBetween(rig.Yaw, rig.YawMiddle));
            game.Play(0.5);
            LooksAtTheRoom(game, "turned by a drag at the front", problems);
            game.Screenshot("room-walk-to-front-turned");
            Assert.True(MathF.Abs(Maths.AngleBetween(heading, camera.Euler.Y)) > rig.YawSpread, $"A drag turned the view from {heading:F0} to {camera.Euler.Y:F0} degrees.");
            Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(8)));
        });

    [Fact]
    public Task At_a_house_party_guests_between_the_camera_and_the_player_fade_rather_than_fill_the_picture() =>
        Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            // The host stands at the back of the room before he holds the party: the guests come in at the door, before the
            // lens that stands back on the porch, and walk on to free floor apart from him, between him and the lens; any who
            // comes so near the lens as to show twice as tall as the host fades. Guests who find the host still by the door take
            // spots about the middle of the room instead, off to the side of the picture.
            game.PushStick(0, 1.5);
            game.Play(0.5);
            game.Click("MainUI", Party);
            game.WaitForWindow(WndNameDefine.PARTY_HOLD_WND);
            game.Type(WndNameDefine.PARTY_HOLD_WND, "partyinfo/partyName/nameLb", "Tea and cake");
            game.Click(WndNameDefine.PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitUntilGone(WndNameDefine.PARTY_HOLD_WND);
            var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
            var (looming, problems, cameIn) = (0, new List<string>(), new Dictionary<long, Vector3>());
            // The sandbox walks the guests by its own clock, which a game that plays fast or slow outruns or lags: the picture is
            // watched until two have come in and both stand at their spots.
            game.WaitFor(() =>
            {
                var tall = SeenHeight(game, game.Me.GetLocation());
                foreach (var guest in Global.worldObjectMgr.GetAllOtherPlayers())
                {
                    cameIn.TryAdd(guest.Id, guest.GetLocation());
                    var (feet, figure) = (guest.GetLocation(), guest.p_Model.p_mainModel!.Renderers.Where(renderer => renderer.Enabled).ToList());
                    if (figure.Count == 0 || SeenHeight(game, feet) < 2 * tall || !new Rect(0, 0, Screen.Width, Screen.Height).Contains(game.PointOf(feet + (Vector3.UnitY * 1.5f))))
                        continue;

                    if (looming++ == 0)
                        game.Screenshot("room-party-guest-before-the-lens");
                    if (figure.Min(view.ShareShown) >= 1)
                        problems.Add($"the guest at {feet} stands whole before the lens, seen {SeenHeight(game, feet) / tall:F1} times as tall as the host");
                }

                return cameIn.Count >= 2 && Global.worldObjectMgr.GetAllOtherPlayers().All(guest => guest.GetAction() == ActionNameDefine.ACTION_WORLD_IDLE
                    && Vector3.Distance(guest.GetLocation(), cameIn[guest.Id]) > 0.4f);
            }, "two guests to come in and stand at their spots");

            game.Play(1);
            game.Screenshot("room-party-guests-between");
            Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(6)));
        });

    [Fact]
    public Task At_a_house_party_a_guest_about_halfway_to_the_lens_fades_as_a_whole_and_stays_faded() =>
        Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
        {
            HoldATeaParty(game);
            var cameIn = new Dictionary<long, Vector3>();
            game.WaitFor(() =>
            {
                foreach (var guest in Global.worldObjectMgr.GetAllOtherPlayers())
                    cameIn.TryAdd(guest.Id, guest.GetLocation());
                return cameIn.Count >= 2 && Global.worldObjectMgr.GetAllOtherPlayers().All(guest => guest.GetAction() == ActionNameDefine.ACTION_WORLD_IDLE
                    && Vector3.Distance(guest.GetLocation(), cameIn[guest.Id]) > 0.4f);
            }, "two guests to come in and stand at their spots");

            // The guests stand about the middle of the room, one of them off to the side between the lens and the host once he
            // has walked to the back, and a guest he passed behind on his way has had time to come back: standing still, each
            // of them is faded all over or not at all, and one that has faded stays so.
            game.PushStick(0, 1.5);
            game.Play(3);
            var camera = Global.cameraMgr.GetWorldCamera();
            var view = camera.Node.Get<ClearView>()!;
            var (problems, faded) = (new List<string>(), new Dictionary<long, float>());
            for (var frame = 0; frame < 180; frame++)
            {
                game.Frames(1);
                foreach (var guest in Global.worldObjectMgr.GetAllOtherPlayers())
                {
                    var seen = guest.p_Model.p_mainModel!.Renderers.Where(part => part.Enabled && camera.Frustum.Touches(part.Bounds))
                        .Select(part => (part.Node.Name, Shown: view.ShareShown(part))).ToList();
                    if (seen.Count == 0)
                        continue;

                    var (least, most) = (seen.Min(part => part.Shown), seen.Max(part => part.Shown));
                    if (most - least > 0.05f)
                        problems.Add($"the guest at {guest.GetLocation()} shows {string.Join(", ", seen.Select(part => $"{part.Name} {part.Shown:F2}"))}");
                    var fadedTo = faded.GetValueOrDefault(guest.Id, 1f);
                    if (least > fadedTo + 0.05f)
                        problems.Add($"the guest at {guest.GetLocation()} came back from {fadedTo:F2} to {least:F2} as he stood");
                    faded[guest.Id] = MathF.Min(fadedTo, least);
                }
            }

            game.Screenshot("room-party-guest-halfway");
            Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(6)));
        });

    /// <summary>Goes into the own room and holds a party there, which the residents come to.</summary>
    private static void HoldATeaParty(Game game)
    {
        game.EnterOwnRoom();
        game.Click("MainUI", Party);
        game.WaitForWindow(WndNameDefine.PARTY_HOLD_WND);
        game.Type(WndNameDefine.PARTY_HOLD_WND, "partyinfo/partyName/nameLb", "Tea and cake");
        game.Click(WndNameDefine.PARTY_HOLD_WND, "partyinfo/holdBtn");
        game.WaitUntilGone(WndNameDefine.PARTY_HOLD_WND);
    }

    /// <summary>Walks about the room, clear of the doormat at the front, which leads out, and samples the camera on the way.</summary>
    private static void WalksInViewOfADownlookNoSteeperThan(Game game, float steepestAllowed, string picture)
    {
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        game.Play(0.3);
        var steepest = camera.Euler.X;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var (way, seconds) in new[] { (0f, 0.3), (0f, 1.2), (90f, 1.0), (270f, 2.0), (0f, 0.5) })
        {
            game.PushStick(way, seconds);
            var pitch = camera.Euler.X;
            steepest = MathF.Max(steepest, pitch);
            var middle = game.PointOf(game.Me.GetLocation() + (Vector3.UnitY * 0.8f));
            Assert.True(screen.Contains(middle), $"Walking {way}: the player at {middle} is out of view, the camera looking down {pitch:F0} degrees.");
        }

        Assert.True(Global.buildingRoomCityMgr.P_IsInBuildingScene, "The walk about the room led out of it.");
        game.Screenshot(picture);
        Assert.True(steepest < steepestAllowed, $"After decorating the camera looks down {steepest:F0} degrees.");
    }

    [Fact]
    public Task At_a_party_with_guests_about_the_camera_never_looks_down_on_them_from_high_above() =>
        Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            const string Room = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/";
            game.Click("MainUI", Room + "onlyself/partyBtn");
            game.WaitForWindow(WndNameDefine.PARTY_HOLD_WND);
            game.Type(WndNameDefine.PARTY_HOLD_WND, "partyinfo/partyName/nameLb", "Tea and cake");
            game.Click(WndNameDefine.PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitUntilGone(WndNameDefine.PARTY_HOLD_WND);
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Any(), "a guest to come to the party");
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var problems = new List<string>();
            // While the guests come in and walk about the owner.
            for (var step = 0; step < 16; step++)
            {
                game.Play(0.5);
                var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
                var above = camera.Position.Y - game.Me.GetLocation().Y;
                if (down > 52 || above > 4)
                    problems.Add($"{step * 0.5 + 0.5:F1} s on, with {Global.worldObjectMgr.GetAllOtherPlayers().Count()} guests, the camera {above:F1} m up looks {down:F0} degrees down");
                if (step == 8)
                    game.Screenshot("room-party-guests");
            }

            Assert.True(problems.Count == 0, "At the party " + string.Join("; ", problems));
        });

    [Fact]
    public Task At_a_party_the_wheel_zooms_the_room_between_limits_that_keep_the_camera_inside_it_at_an_even_pitch() =>
        Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
        {
            HoldATeaParty(game);
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Any(), "a guest to come to the party");
            // Down to the front of the room, clear of the doormat, which leads out.
            game.PushStick(90, 0.6);
            game.PushStick(180, 1.5);
            game.Play(1);
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var problems = new List<string>();
            // Over the floor in front of the player, as far out as the wheel goes and then as far in.
            foreach (var (way, name) in new[] { (-1f, "out"), (1f, "in") })
            {
                for (var notch = 0; notch < 40; notch++)
                {
                    game.Wheel(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.75f), way);
                    game.Play(0.05);
                }

                game.Play(1.5);
                var pitch = camera.Euler.X;
                if (pitch is > 45 or < 0)
                    problems.Add($"zoomed {name} the camera looks down {pitch:F0} degrees");
                LooksAtTheRoom(game, $"zoomed {name}", problems);
                game.Screenshot($"room-zoomed-{name}");
            }

            Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct()));
        });

    [Fact]
    public Task In_a_room_the_wheel_zooms_in_and_back_out_to_the_opening_view() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        game.Play(2);
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        float Near() => Vector3.Distance(camera.Position, game.Me.GetLocation() + Vector3.UnitY);
        var (opening, pitch) = (Near(), camera.Euler.X);
        game.Screenshot("room-zoom-opening");
        var ground = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.75f);
        var problems = new List<string>();
        // In by some notches and out by as many, then as far out as the wheel goes.
        foreach (var (notches, name) in new[] { (8, "in"), (-8, "back"), (-30, "out") })
        {
            for (var notch = 0; notch < Math.Abs(notches); notch++)
            {
                game.Wheel(ground, Math.Sign(notches));
                game.Play(0.05);
            }

            game.Play(1.5);
            game.Screenshot($"room-zoom-{name}");
            var at = $"zoomed {name}, the camera {Near():F1} m off looking {camera.Euler.X:F0} degrees down, where it opened {opening:F1} m off at {pitch:F0}";
            if (name == "in" && Near() > opening - 0.5f)
                problems.Add($"{at}: it came no closer");
            if (name != "in" && Near() < opening - 0.3f)
                problems.Add($"{at}: it did not come back out");
        }

        Assert.True(problems.Count == 0, "In the room " + string.Join("; ", problems));
    });

    /// <summary>The pixels that one standing at a point is tall on the screen.</summary>
    private static float SeenHeight(Game game, Vector3 feet) => MathF.Abs(game.PointOf(feet + (Vector3.UnitY * 1.5f)).Y - game.PointOf(feet).Y);

    /// <summary>
    /// Notes where the camera looks down more steeply than a person stands before the room, stands so close that the player
    /// fills the picture, or stands outside the room and the porch before it.
    /// </summary>
    private static void LooksAtTheRoom(Game game, string at, List<string> problems)
    {
        const float Steepest = 40;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var (lens, pitch, feet) = (camera.Position, camera.Euler.X, game.Me.GetLocation());
        var (low, high) = (game.PointOf(feet), game.PointOf(feet + (Vector3.UnitY * 1.5f)));
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (pitch > Steepest)
            problems.Add($"{at} the camera looks down {pitch:F0} degrees from {lens}");
        if (!screen.Contains(low) || !screen.Contains(high) || MathF.Abs(high.Y - low.Y) > Screen.Height * 0.6f)
            problems.Add($"{at} the player stands from {low} to {high} on the screen, the camera at {lens}");
        if (MathF.Abs(lens.X) > 3.5f || lens.Y > 3 || lens.Y < 0 || lens.Z > 3 || lens.Z < -7.5f)
            problems.Add($"{at} the camera stands outside the room at {lens}");
    }
}
