using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>One who gets off a ride of the playground stands on open ground beside it.</summary>
public class GetOffRoadJourneys
{
    private const string Button = TownRoadSteps.Button, Leave = "icon_likai";

    // The least room that one who has got off has between any point of his figure and what is drawn of the ship and the big
    // wheel, which stand side by side: a step's, where he might turn and walk off without brushing a leg.
    private const float Room = 0.5f;

    // Where the big wheel's left front leg is drawn, clear of the ship and of the player's name, from a few steps before the
    // ship, in fractions of the screen.
    private static readonly Vector2 WheelsLeg = new(0.45f, 0.27f);

    /// <summary>
    /// From a few steps before the ship, a tap on its hull as it rests, or on a leg of the big wheel behind it, walks the player
    /// up and onto it; a moment later he gets off. The room about his figure is measured as he stands and a second later, when he is pictured.
    /// </summary>
    [Theory]
    [InlineData("pirate_ship", "got-off-the-ship")]
    [InlineData("big_wheel", "got-off-the-big-wheel")]
    public Task A_new_player_who_gets_off_the_ship_or_the_big_wheel_stands_on_open_ground_beside_it(string ride, string picture) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.GoTo("Playground");
            game.CloseWhatPoppedUp();
            game.PushStick(0, TownRoadSteps.StepsToTheShip);
            var tapped = ride == "pirate_ship" ? TownRoadSteps.ShipsHull : WheelsLeg;
            if (ride == "pirate_ship")
                game.WaitForTheShipToComeToRest();
            else
                game.Play(1);
            game.ClickScreen(tapped.X, tapped.Y);
            var buttonFor = 0;
            game.WaitFor(() => game.SeesPicture(Leave) || (buttonFor = game.SeesPicture(Button) ? buttonFor + 1 : 0) > TownRoadSteps.ButtonStays * 4,
                $"the tap on the {ride} to bring the player to it");
            if (!game.SeesPicture(Leave))
                game.ClickPicture(Button);
            game.WaitForPicture(Leave);
            game.Play(2);
            var rides = Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name is "pirate_ship" or "big_wheel").ToList();
            var ridden = rides.MinBy(node => Vector3.Distance(node.Position.WithY(0), game.Me.GetLocation().WithY(0)))!;
            Assert.True(ridden.Name == ride, $"The tap on the {ride} seated the player on the {ridden.Name}.");

            game.ClickPicture(Leave);
            game.WaitFor(() => !game.SeesPicture(Leave), "the player to get off");
            var pieces = rides.SelectMany(node => BodyOverlap.PiecesOf(node, "stand")).ToArray();
            var (stood, least) = (game.Me.GetLocation(), (Room: float.PositiveInfinity, At: Vector3.Zero, Of: ""));
            foreach (var moment in new[] { 0, 1 })
            {
                game.Play(moment);
                game.Frames(2);
                if (BodyOverlap.Room(BodyOverlap.Posed(game), pieces, Room * 2) is var room && room.Room < least.Room)
                    least = room;
            }

            game.Screenshot(picture);
            Assert.True(least.Room >= Room, $"Off the {ride} the figure stood {least.Room:0.00} m from the {least.Of}, at {least.At - stood} from the feet.");
        });
}
