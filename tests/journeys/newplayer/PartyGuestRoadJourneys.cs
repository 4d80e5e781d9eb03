namespace Purrlieu.Journeys;

/// <summary>
/// A newcomer is asked to another newcomer's house party, goes there from town, and likes the room; the host hears of it. In
/// the room the two play together as they do in town.
/// </summary>
public class PartyGuestRoadJourneys
{
    private const string Annie = "annie", Bobby = "bobby";

    [Fact]
    public Task A_newcomer_asked_to_another_newcomers_party_goes_and_likes_the_room() => Journey.Direct(Start.NewPlayer, stage => Task.WhenAll(
        stage.Play(Annie, game =>
        {
            HoldAPartyFor(game, Bobby);
            game.WaitForText("A guest likes your party!");
            game.Play(0.5);
            game.Screenshot("newplayer-party-guest-liked");
            game.Signal("heard");
        }),
        stage.Play(Bobby, game =>
        {
            game.Signal(Bobby + " in town");
            game.WaitForText("invites you to a party. Will you come?");
            Assert.Contains($"{Annie}'s party", game.ScreenTexts());
            game.Play(0.5);
            game.Screenshot("newplayer-party-guest-invited");
            ComeToTheParty(game, Annie);
            game.Screenshot("newplayer-party-guest-room");
            game.ClickText("Like");
            game.WaitForText("You liked this party.");
            game.WaitForSignal("heard");
        })));

    // Where neither walks up to the other, each game places the other before its own player, who first turns to him: the guest
    // who stands before the bookcase, his back to the host, once saw her placed in it.
    // Where he stands before the sofa and she beside it, its seat's button keeps off him, or her tap on his head sat her down.
    [Fact]
    public Task A_host_and_her_guest_high_five_face_to_face_where_they_stand_though_he_faced_a_bookcase() => Journey.Direct(Start.NewPlayer, stage => Task.WhenAll(
        stage.Play(Annie, game =>
        {
            HoldAPartyFor(game, Bobby);
            game.WaitForSignal(Bobby + " by the bookcase");
            // Where her walk in left her by the sofa, its seat's hand stands over his head and his name gives way to it: she
            // steps back from the sofa until she sees his name, as a player looks round for a guest.
            game.Play(1);
            if (!game.SeesText(Bobby))
                game.PushStickUntil(180, () => game.SeesText(Bobby), 1.5);
            game.WaitForText(Bobby);
            game.Play(1);
            game.Screenshot("newplayer-room-two");

            PlayTogetherJourneys.TapPerson(game, Bobby, until: () => game.SeesLabel("Play"));
            game.ClickText("Play");
            game.ClickPicture("together_high_five");
            game.WaitForText("Invitation sent: high five");
            game.WaitForSignal("joined");
            game.WaitFor(() => !game.SeesPicture("together_high_five") && !game.SeesLabel("Play"), "the menu to close");
            game.Play(0.5);
            game.Screenshot("newplayer-room-high-five-annie");
            game.Signal("played");
            game.WaitForSignal("seen");
        }),
        stage.Play(Bobby, game =>
        {
            game.Signal(Bobby + " in town");
            game.WaitForText("invites you to a party. Will you come?");
            ComeToTheParty(game, Annie);

            // Bobby walks up to the bookcase at the back of the room and stands before it, his back to the room.
            game.PushStick(0, 3);
            game.Play(0.5);
            game.Screenshot("newplayer-room-bobby-by-the-bookcase");
            game.Signal(Bobby + " by the bookcase");
            game.WaitForText("asks you for a high five!");
            game.ClickText("Join");
            game.Signal("joined");
            game.Play(1);
            game.Screenshot("newplayer-room-high-five-bobby");
            game.WaitForSignal("played");
            game.Signal("seen");
        })));

    /// <summary>Goes into the own room and starts a party there once the guest is in town, which invites him.</summary>
    private static void HoldAPartyFor(Game game, string guest)
    {
        game.GoIntoMyRoom();
        game.WaitForSignal(guest + " in town");
        game.ClickText("Party");
        game.ClickText("Start");
        game.WaitForText("Your party has begun!");
    }

    /// <summary>Follows the invitation to the host's room, where the top of the screen offers a like for it, and sees the host.</summary>
    private static void ComeToTheParty(Game game, string host)
    {
        game.ClickText("Go");
        game.WaitForText("Like");
        game.CloseGreetings();
        game.WaitForText(host);
    }
}
