using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>A newcomer on the sands sees himself from where the camera stands in town, and the wheel takes it out as it does there.</summary>
public class BeachCameraRoadJourneys
{
    // The notches of the wheel that the view is taken out by, and the share of what they do in town that they must do on the sands.
    private const int Notches = 5;
    private const float AsInTown = 0.7f;

    // How much nearer the head, and how much lower or higher over it, the camera may stand than in town.
    private const float Nearer = 1f, Higher = 0.5f;

    // How much nearer the head it may stand where a parasol stands right where the lens would, and it comes in past the pole.
    private const float PastThePole = 1.5f;

    // The share of what notches turned one by one do that as many spun at once must do.
    private const float SpunAsTurned = 0.9f;

    [Fact]
    public Task A_new_player_who_walks_on_past_a_parasol_towards_the_sea_is_seen_from_behind_as_in_town_and_the_wheel_takes_the_view_out() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        var (inTown, outInTown) = (game.LensFromTheHead(), game.WheeledOut(Notches));
        game.Wheel(game.OpenGroundPoint(), Notches);
        game.Play(1);

        // From the board by the sea, a few steps to the right, where a parasol stands between the towels, and on past it
        // down the sands towards the water, the parasol's canopy behind him.
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.PushStick(90, 1.35);
        game.PushStick(0, 0.9);
        game.Play(1.5);
        var there = game.LensFromTheHead();
        game.Screenshot("walked-on-past-a-parasol");
        var outThere = game.WheeledOut(Notches);
        game.Screenshot("walked-on-past-a-parasol-wheeled-out");

        Assert.True(there.Off >= inTown.Off - Nearer && MathF.Abs(there.Over - inTown.Over) <= Higher && outThere >= outInTown * AsInTown,
            $"Past the parasol the camera stood {there.Off:F2} m from his head and {there.Over:F2} m over it, where in town it stood "
            + $"{inTown.Off:F2} m off and {inTown.Over:F2} m over; {Notches} notches of the wheel took it {outThere:F2} m further out, "
            + $"where in town they took it {outInTown:F2} m");
    });

    [Fact]
    public Task A_new_player_who_spins_the_wheel_five_notches_at_once_at_the_beach_and_by_the_campfire_sees_the_view_go_out_as_far_as_five_notches_take_it_in_town() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // In town the notches one by one, as a slow turn of the wheel gives them; there a quick spin, which gives several in a frame.
        var inTown = game.WheeledOutOneByOne(Notches);
        game.WheelOneByOne(Notches);
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        var atTheBeach = game.WheeledOut(Notches);
        game.Screenshot("spun-the-wheel-at-the-beach");
        game.Wheel(game.OpenGroundPoint(), Notches);
        game.Play(1.5);

        // The board by the sea points west along the sands to the campfire, with the extinguisher's post beside it.
        game.HeadForButton(turn: 80, atMostSeconds: 10);
        game.Play(1.5);
        var byTheFire = game.WheeledOut(Notches);
        game.Screenshot("spun-the-wheel-by-the-campfire");

        Assert.True(atTheBeach >= inTown * SpunAsTurned && byTheFire >= inTown * SpunAsTurned,
            $"{Notches} notches of the wheel spun at once took the camera {atTheBeach:F2} m further out at the beach and {byTheFire:F2} m by the "
            + $"campfire, where turned one by one in town they took it {inTown:F2} m");
    });

    // One who takes the extinguisher from its post and walks up to the campfire to spray it, with a parasol right where the
    // camera would stand behind him, is seen from about where the camera stands in town, from under the canopy as it fades, not
    // from right behind his head, which then fills a third of the picture.
    [Fact]
    public Task A_new_player_who_walks_up_to_the_campfire_with_the_extinguisher_is_seen_from_as_far_as_in_town() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        var inTown = game.LensFromTheHead();
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.HeadForButton(turn: 80, atMostSeconds: 10);
        for (var found = 0; found < 3 && !game.SeesText("Fire Extinguisher"); found++)
        {
            game.ClickPicture(TownRoadSteps.Button);
            game.Play(1);
            if (!game.SeesText("Fire Extinguisher"))
                game.HeadForButton(turn: 0, atMostSeconds: 6);
        }

        game.WaitForText("Fire Extinguisher");
        Assert.True(game.PutOutTheCampfire(), "The spray never put out the campfire");
        game.Play(1.5);
        var byTheFire = game.LensFromTheHead();
        game.Screenshot("walked-up-to-the-campfire");

        Assert.True(byTheFire.Off >= inTown.Off - PastThePole,
            $"By the campfire the camera stood {byTheFire.Off:F2} m from his head and {byTheFire.Over:F2} m over it, where in town "
            + $"it stood {inTown.Off:F2} m off and {inTown.Over:F2} m over");
    });
}

public static class BeachCameraRoadSteps
{
    // How far over the feet the top of the head stands.
    private const float Head = 1.6f;

    extension(Game game)
    {
        /// <summary>How far the lens stands from the top of the player's head, and how high over it.</summary>
        public (float Off, float Over) LensFromTheHead()
        {
            var (lens, head) = (Camera.Main!.Node.Position, game.Me.GetLocation() + Vector3.UnitY * Head);
            return (Vector3.Distance(lens, head), lens.Y - head.Y);
        }

        /// <summary>Spins the wheel out over the world by some notches at once, in a frame, and tells how much farther from the head the lens then stands.</summary>
        public float WheeledOut(int notches)
        {
            var before = game.LensFromTheHead().Off;
            game.Wheel(game.OpenGroundPoint(), -notches);
            game.Play(1.5);
            return game.LensFromTheHead().Off - before;
        }

        /// <summary>Turns the wheel out over the world by some notches, a frame apart, and tells how much farther from the head the lens then stands.</summary>
        public float WheeledOutOneByOne(int notches)
        {
            var before = game.LensFromTheHead().Off;
            game.WheelOneByOne(-notches);
            return game.LensFromTheHead().Off - before;
        }

        /// <summary>Turns the wheel over the world notch by notch, out where negative, a little apart, and lets the view settle.</summary>
        public void WheelOneByOne(int notches)
        {
            for (var notch = 0; notch < Math.Abs(notches); notch++)
            {
                game.Wheel(game.OpenGroundPoint(), Math.Sign(notches));
                game.Play(0.2);
            }

            game.Play(1.5);
        }

        /// <summary>A point of the world clear of the buttons, in the middle of the screen a little to the right.</summary>
        public Vector2 OpenGroundPoint() => new(Screen.Width * 0.6f, Screen.Height * 0.55f);
    }
}
