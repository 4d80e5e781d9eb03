using System.Numerics;
using Module;
using Purrlieu.Engine;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;
using World;

namespace Purrlieu.Journeys;

/// <summary>Guests at a party in a furnished room.</summary>
public class RoomPartyJourneys
{
    private const string Room = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/";
    private const string Editor = "BuildingRoomEditorUI", MoveHead = "BuildingRoomMoveHead";
    private const int Armchair = 102, Chair = 101;

    // Inside the door, at the front of the room, and how far from it one who comes in first shows.
    private static readonly Vector3 Door = new(0, 0, -1.9f);
    private const float AtTheDoor = 1.4f;

    // Two bodies' rounds side by side, and a hand between them.
    private const float BodiesApart = 0.7f;

    [Fact]
    public Task Party_guests_come_in_at_the_door_and_stand_on_free_floor_apart_from_the_host_and_each_other() =>
        Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            // An armchair stands a little way in from the door, where the host came in.
            OpenTheEditor(game);
            var armchair = game.TakeFromTheShop(Armchair);
            game.DragPiece(armchair, game.FloorPoint(14, 8));
            SetItDownAndCloseTheEditor(game);

            game.Click("MainUI", Room + "onlyself/partyBtn");
            game.WaitForWindow(WndNameDefine.PARTY_HOLD_WND);
            game.Type(WndNameDefine.PARTY_HOLD_WND, "partyinfo/partyName/nameLb", "Tea and cake");
            game.Click(WndNameDefine.PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitUntilGone(WndNameDefine.PARTY_HOLD_WND);
            var firstSeen = new Dictionary<long, Vector3>();
            game.WaitFor(() =>
            {
                foreach (var guest in Global.worldObjectMgr.GetAllOtherPlayers())
                    firstSeen.TryAdd(guest.Id, guest.GetLocation());
                return firstSeen.Count >= 2;
            }, "guests to come to the party");
            // Where they stand, off the doormat, not where they pass one another on the way.
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().All(guest => guest.GetAction() == ActionNameDefine.ACTION_WORLD_IDLE
                && Vector3.Distance(guest.GetLocation(), firstSeen[guest.Id]) > 0.4f), "the guests to stand at their spots");
            game.Play(1);
            game.Screenshot("room-party-guests-spread");

            var problems = firstSeen.Where(seen => Vector3.Distance(seen.Value with { Y = 0 }, Door) > AtTheDoor)
                .Select(seen => $"a guest came in at {seen.Value}, not at the door").ToList();
            var solids = Global.buildingRoomCityMgr.GetAllBuildings()
                .Select(piece => piece.p_buildingModel!.p_ModelObject.GetAllBelow<Collider>().FirstOrDefault(collider => !collider.IsTrigger))
                .Where(solid => solid != null && solid.Bounds.Max.Y > 0.3f).Select(solid => solid!.Bounds).ToList();
            var guests = Global.worldObjectMgr.GetAllOtherPlayers().Select(guest => guest.GetLocation()).ToList();
            var everyone = guests.Append(game.Me.GetLocation()).ToList();
            foreach (var guest in guests)
            {
                var waist = guest + new Vector3(0, 0.5f, 0);
                if (solids.Find(solid => solid.Grown(0.15f).Contains(waist)) is { Size.X: > 0 } inside)
                    problems.Add($"a guest stands at {guest} in the piece {inside}");
                if (everyone.Where(other => other != guest).Min(other => Vector3.Distance(other with { Y = 0 }, guest with { Y = 0 })) is var apart && apart < 1.2f)
                    problems.Add($"a guest at {guest} stands {apart:F1} m from another");
            }

            Assert.True(problems.Count == 0, string.Join("; ", problems));
        });

    [Fact]
    public Task After_a_hug_at_a_party_the_host_steps_back_from_the_guest_rather_than_stand_half_inside_him() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            // She may still be on her way to her spot: the host walks up once she stands.
            var guest = HoldAPartyForAGuest(game);
            game.WalkTo(guest.GetLocation() + new Vector3(-1.2f, 0, 0));
            // Her menu as a tap on her opens it, which may meet the host himself where he stands between her and the lens.
            guest.OnBeClick();
            var menu = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>()).Node;
            game.Click(menu.Child("node/typechoose/interactiveBtn"));
            var hug = game.WaitFor(() => menu.GetAllBelow<PlayerOtherActionCell>().Find(cell => cell.Node.Child<Sprite>("iconsp").Image == "together_hug"));
            game.Click(hug.Node);
            game.WaitFor(() => game.Me.GetAction() == "act_hug" && guest.GetAction() == "act_hug", TimeSpan.FromSeconds(10), "both to hug");
            game.WaitFor(() => game.Me.GetAction() != "act_hug", "the hug to end");
            game.Play(1.5);
            game.Screenshot("room-party-after-hug");
            var apart = Vector2.Distance(new(game.Me.GetLocation().X, game.Me.GetLocation().Z), new(guest.GetLocation().X, guest.GetLocation().Z));
            Assert.True(apart >= 0.95f, $"After the hug the host stands {apart:F2} m from the guest.");
        });
    // A guest stands where her walk in ended, facing on the way she came; the host walks up to her from behind her back, or as
    // near behind as the room leaves free. A hug, which the one who asks steps up for, once put him on her far side, in front
    // of her face, through her: with a bookcase there, as before the second guest's spot, with no room to step back, so that
    // from the lens he stood inside her.
    [Theory]
    [InlineData("together_hug", "act_hug")]
    [InlineData("together_high_five", "act_high_five")]
    public Task After_a_hug_or_a_high_five_with_a_guest_whose_back_was_turned_the_host_stands_clear_of_every_guest_on_his_side(string icon, string action) =>
        Journey.Run(Start.InTown.WithResidents(2).AtLowQuality(), game =>
        {
            // The host steps aside from the way in beside the cat's bed, the one way past the rug to the back of the room,
            // which guests walk round him by.
            HoldAParty(game, stepAsideTo: new Vector3(-2, 0, -2));
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == 2, "both residents to come to the party");
            var guests = Global.worldObjectMgr.GetAllOtherPlayers();
            var stood = guests.Select(guest => guest.GetLocation()).ToList();
            for (var moved = true; moved;)
            {
                game.Play(1);
                var now = guests.Select(guest => guest.GetLocation()).ToList();
                (moved, stood) = (!now.SequenceEqual(stood), now);
            }

            var hazel = guests.Single(guest => guest.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) == "Hazel");
            var behind = -(hazel.GetForward() with { Y = 0 });
            var cameFrom = new[] { 0f, 45, -45, 90, -90 }
                .Select(degrees => hazel.GetLocation() + (Vector3.Transform(Vector3.Normalize(behind), Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees))) * 1.2f))
                .FirstOrDefault(place => WalkedTo(game, place));
            Assert.True(cameFrom != default, "The host found no way up to Hazel from behind her or her side");

            // Her menu as a tap on her opens it, which from behind her may meet the host himself, between her and the lens.
            hazel.OnBeClick();
            var menu = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>()).Node;
            game.Click(menu.Child("node/typechoose/interactiveBtn"));
            var cell = game.WaitFor(() => menu.GetAllBelow<PlayerOtherActionCell>().Find(cell => cell.Node.Child<Sprite>("iconsp").Image == icon));
            game.Click(cell.Node);
            game.WaitFor(() => game.Me.GetAction() == action, TimeSpan.FromSeconds(10), "the two to begin");
            game.WaitFor(() => game.Me.GetAction() != action, "them to end");
            game.Play(1.5);
            game.Screenshot($"room-{icon}-with-hazel");

            var me = game.Me.GetLocation() with { Y = 0 };
            var problems = guests
                .Select(guest => (Name: guest.p_Data.getValueString(AttrKeyDefine.ATTR_NAME), Apart: Vector3.Distance(me, guest.GetLocation() with { Y = 0 })))
                .Where(guest => guest.Apart < 0.95f).Select(guest => $"afterwards the host stands {guest.Apart:F2} m from {guest.Name}").ToList();
            var hers = hazel.GetLocation() with { Y = 0 };
            if (Vector3.Dot(me - hers, (cameFrom with { Y = 0 }) - hers) <= 0)
                problems.Add($"the host, who came up from {cameFrom}, stands at {me} on Hazel's far side");
            Assert.True(problems.Count == 0, string.Join("; ", problems));
        });

    // A guest stands where her walk in ended; the host, decorating, sets a chair down where she stands. She steps off onto
    // free floor rather than stay inside it.
    [Fact]
    public Task A_guest_over_whom_the_host_sets_a_chair_down_walks_off_it_to_free_floor() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            HoldAParty(game);
            var guest = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "a resident to come to the party");
            // The sandbox walks her by its own clock, which a game that plays fast or slow outruns or lags: she is waited for
            // until she stands at her spot, off the doormat, and again until she has stepped out of the chair.
            var cameIn = guest.GetLocation();
            game.WaitFor(() => guest.GetAction() == ActionNameDefine.ACTION_WORLD_IDLE && Vector3.Distance(guest.GetLocation(), cameIn) > 0.4f,
                "the guest to stand at her spot");

            game.Click("MainUI", Room + "decorationBtn");
            game.WaitForWindow(Editor);
            game.Play(1);
            var chair = game.Piece(Chair);
            var before = chair.GetBuildingData().p_posanddir;
            game.Click(game.PointOf(chair.GetCurGoWroldPosition() + Vector3.UnitY * 0.5f));
            game.Click("BuildingRoomChooseActionHead", "node/moveBtn");
            var spot = guest.GetLocation();
            game.DragPiece(chair, spot - new Vector3(0.06f, 0, 0.06f), 0.5f);
            game.Click(MoveHead, "node/sureBtn");
            game.WaitFor(() => !chair.GetBuildingData().p_posanddir.GetIsEqual(before), "the chair to stand in its new place");
            game.Click(Editor, "shownode/TopLeft/topleftpos/closeBtn");
            game.WaitUntilGone(Editor);

            var solid = chair.p_buildingModel!.p_ModelObject.GetAllBelow<Collider>().First(collider => !collider.IsTrigger).Bounds;
            Assert.True(solid.Grown(0.15f).Contains(spot + new Vector3(0, 0.5f, 0)), $"The chair {solid} came down off the guest's spot {spot}.");
            bool IsInTheChair() => solid.Grown(0.15f).Contains(guest.GetLocation() + new Vector3(0, 0.5f, 0));
            game.WaitFor(() => !IsInTheChair() && guest.GetAction() == ActionNameDefine.ACTION_WORLD_IDLE, TimeSpan.FromSeconds(30),
                "the guest to step out of the chair and stand");
            game.Play(0.5);
            game.Screenshot("room-party-chair-on-guest");
            Assert.False(IsInTheChair(), $"The guest stands at {guest.GetLocation()} in the chair {solid}.");
        });

    // The host stands a little way in from the door, on the way that guests come in by to the middle of the room: they walk
    // round him, and past each other, where one walked straight through him.
    [Fact]
    public Task Party_guests_walk_round_the_host_who_stands_in_their_way_and_keep_a_body_apart_from_everyone() =>
        Journey.Run(Start.InTown.WithResidents(2).AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            game.WalkTo(Door + new Vector3(0, 0, 1.1f));
            HoldAParty(game);
            game.Play(0.5);
            var closest = (Apart: float.MaxValue, Who: "", Where: Vector3.Zero);
            var seen = new Dictionary<long, Vector3>();
            for (var played = 0.0; played < 15; played += 0.1)
            {
                game.Play(0.1);
                var guests = Global.worldObjectMgr.GetAllOtherPlayers();
                var everyone = guests.Select(guest => (guest.Id, Name: guest.p_Data.getValueString(AttrKeyDefine.ATTR_NAME), At: guest.GetLocation() with { Y = 0 }))
                    .Append((Id: 0, Name: "the host", At: game.Me.GetLocation() with { Y = 0 })).ToList();
                foreach (var guest in guests)
                {
                    // One who has only just come in at the door, where another may still stand, steps away from there first.
                    var at = guest.GetLocation() with { Y = 0 };
                    if (!seen.TryAdd(guest.Id, at) && Vector3.Distance(at, seen[guest.Id]) > 0.5f
                        && everyone.Where(other => other.Id != guest.Id).Select(other => (other.Name, Apart: Vector3.Distance(other.At, at))).MinBy(other => other.Apart) is var (name, apart)
                        && apart < closest.Apart)
                    {
                        closest = (apart, $"{guest.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)} and {name}", at);
                        game.Screenshot("room-party-guests-nearest");
                    }
                }
            }

            Assert.True(seen.Count == 2, $"{seen.Count} guests came to the party");
            Assert.True(closest.Apart >= BodiesApart, $"{closest.Who} came {closest.Apart:F2} m apart, at {closest.Where}");
        });

    // The sofa set out in the room, turned, its end before the bookshelf with a body's way between them; the host stands in
    // that way with the shelf at his back and asks a guest before the sofa for a piggyback. She rides on his back clear of
    // the shelf and the sofa, as he turns or steps to where she has room, where her legs were carried into the shelf's front;
    // his own name shows over him through the piggyback, where it gave way to her body for as long as she rode.
    [Fact]
    public Task A_guest_carried_on_the_host_s_back_as_he_stands_with_a_bookshelf_behind_him_rides_clear_of_the_shelf() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            SetTheSofaOutBeforeTheShelf(game);
            HoldAParty(game);
            var guest = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "a resident to come to the party");
            for (var (stood, moved) = (guest.GetLocation(), true); moved;)
            {
                game.Play(1);
                (moved, stood) = (guest.GetLocation() != stood, guest.GetLocation());
            }

            var shelf = SolidOf(game.Piece(Bookshelf));
            var beside = SolidOf(SofaSet(game));
            game.WalkTo(new Vector3(beside.Center.X, 0, (beside.Max.Z + shelf.Min.Z) / 2));
            game.Me.TurnTo(guest);
            game.Play(0.5);
            Global.roleInteractiveMgr.send_role_interactive_ask_c2s(guest.Id, Piggyback);
            game.WaitFor(() => guest.GetIsBeHold() && game.Me.GetIsHoldingEntity(), "the guest to be carried");
            game.Play(1);
            game.Screenshot("room-party-piggyback-by-the-shelf");
            // His own name shows over the two as well as at the top of the screen, beside hers.
            var me = game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)!;
            var ownName = game.PlacesOfText(me).Count >= 2;

            var solids = Global.buildingRoomCityMgr.GetAllBuildings().Select(SolidOf).Where(solid => solid.Max.Y > 0.3f).ToList();
            // Her joints, from her hips to her head and feet, each a limb's round clear of every piece.
            var joints = guest.p_Model.p_ModelObject!.Descendants().Where(joint => joint.Name.StartsWith(Joints, StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(joints);
            var inside = joints.SelectMany(joint => solids.Select(solid => (Solid: solid, Apart: Apart(solid, joint.Position)))
                .Where(near => near.Apart < LimbRound).Select(near => $"{joint.Name} {near.Apart:F2} m from {near.Solid.Min}..{near.Solid.Max}")).ToList();
            Assert.True(inside.Count == 0, $"The guest rides with {string.Join("; ", inside)}; the host stands at {game.Me.GetLocation()}.");
            Assert.True(ownName, $"With the guest on his back the host's own name was not over him; the screen read {string.Join(" | ", game.ScreenTexts())}.");
        });

    private const int Sofa = 302, Bookshelf = 503, Piggyback = 4;

    // The first word of the names of a figure's joints, and how far, in metres, her limbs reach out round them.
    private const string Joints = "Bip001";
    private const float LimbRound = 0.2f;

    private static float Apart(Bounds box, Vector3 point) => Vector3.Max(Vector3.Max(box.Min - point, point - box.Max), Vector3.Zero).Length();

    /// <summary>What of a piece is solid.</summary>
    private static Bounds SolidOf(Building piece) =>
        piece.p_buildingModel?.p_ModelObject.GetAllBelow<Collider>().FirstOrDefault(collider => !collider.IsTrigger)?.Bounds ?? default;

    /// <summary>The room's sofa once it stands, solid, in the room as it was loaded last.</summary>
    private static Building SofaSet(Game game) =>
        game.WaitFor(() => game.Piece(Sofa) is var sofa && SolidOf(sofa).Size.X > 0 ? sofa : null, "the sofa to stand");

    /// <summary>
    /// Turns the sofa and sets it out in the room, its end a body's way before the bookshelf, as an owner may set it; the
    /// editor is closed again.
    /// </summary>
    private static void SetTheSofaOutBeforeTheShelf(Game game)
    {
        OpenTheEditor(game);
        var sofa = game.Piece(Sofa);
        game.Click(game.PointOf(sofa.GetCurGoWroldPosition() + Vector3.UnitY * 0.35f));
        game.Click("BuildingRoomChooseActionHead", "node/moveBtn");
        game.WaitForWindow(MoveHead);
        game.Click(MoveHead, "node/dirBtn");
        game.DragPiece(sofa, game.FloorPoint(22, 11));
        SetItDownAndCloseTheEditor(game);
    }

    private static void OpenTheEditor(Game game)
    {
        game.Click("MainUI", Room + "decorationBtn");
        game.WaitForWindow(Editor);
        game.Play(1);
    }

    /// <summary>Sets the piece being moved down where it was dragged to and closes the editor.</summary>
    private static void SetItDownAndCloseTheEditor(Game game)
    {
        game.Play(0.5);
        game.Click(MoveHead, "node/sureBtn");
        game.WaitUntilGone(MoveHead);
        game.Click(Editor, "shownode/TopLeft/topleftpos/closeBtn");
        game.WaitUntilGone(Editor);
    }

    private static bool WalkedTo(Game game, Vector3 place)
    {
        bool? hasArrived = null;
        game.Me.procMove(place, arrived => hasArrived = arrived);
        game.WaitFor(() => hasArrived != null, $"the walk to {place} to end");
        return hasArrived == true;
    }

    /// <summary>Goes into the own room and starts a party there, which residents come to.</summary>
    /// <summary>Holds a party in the own room and waits for a resident to come to it and stand where her walk in ends.</summary>
    internal static WorldOtherPlayerCreature HoldAPartyForAGuest(Game game)
    {
        HoldAParty(game);
        var guest = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "a resident to come to the party");
        game.WaitForText("A guest likes your party!");
        for (var (stood, moved) = (guest.GetLocation(), true); moved;)
        {
            game.Play(1);
            (moved, stood) = (guest.GetLocation() != stood, guest.GetLocation());
        }

        return guest;
    }

    internal static void HoldAParty(Game game, Vector3? stepAsideTo = null)
    {
        game.EnterOwnRoom();
        if (stepAsideTo is { } aside)
            game.WalkTo(aside);
        game.Click("MainUI", Room + "onlyself/partyBtn");
        game.WaitForWindow(WndNameDefine.PARTY_HOLD_WND);
        game.Click(WndNameDefine.PARTY_HOLD_WND, "partyinfo/holdBtn");
        game.WaitUntilGone(WndNameDefine.PARTY_HOLD_WND);
    }
}
