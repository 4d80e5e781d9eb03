using System.Numerics;
using Module;
using Purrlieu.Engine.Physics;

namespace Purrlieu.Journeys;

/// <summary>Guests at a party in a furnished room.</summary>
public class RoomPartyJourneys
{
    private const string Room = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/";
    private const string Editor = "BuildingRoomEditorUI", MoveHead = "BuildingRoomMoveHead";
    private const int Armchair = 102;

    // Inside the door, at the front of the room, and how far from it one who comes in first shows.
    private static readonly Vector3 Door = new(0, 0, -1.9f);
    private const float AtTheDoor = 1.4f;

    [Fact]
    public Task Party_guests_come_in_at_the_door_and_stand_on_free_floor_apart_from_the_host_and_each_other() =>
        Journey.Run(Start.InTown.WithResidents(3).AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            // An armchair stands a little way in from the door, where the host came in.
            game.Click("MainUI", Room + "decorationBtn");
            game.WaitForWindow(Editor);
            game.Play(1);
            var armchair = game.TakeFromTheShop(Armchair);
            game.DragPiece(armchair, game.FloorPoint(14, 8));
            game.Play(0.5);
            game.Click(MoveHead, "node/sureBtn");
            game.WaitUntilGone(MoveHead);
            game.Click(Editor, "shownode/TopLeft/topleftpos/closeBtn");
            game.WaitUntilGone(Editor);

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
            game.Play(8);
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
}
