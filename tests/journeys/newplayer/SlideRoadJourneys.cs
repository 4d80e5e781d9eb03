using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>A new player who rides down the playground's slide.</summary>
public class SlideRoadJourneys
{
    /// <summary>
    /// From the playground's gate to the slide, whose seat a press takes: on the way down the camera looks at the slide from its
    /// side, with the whole of it in the picture and none of it faded, the rider on the chute, where it stayed behind her head
    /// looking down the chute, which faded under her to a pale strip, and the ride itself was never seen.
    /// </summary>
    [Fact]
    public Task A_new_player_who_rides_down_the_slide_sees_herself_on_it_from_its_side_and_the_slide_whole() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            // In degrees, how far off the chute's line the view looks at the least, and in seconds, how long after the sled set
            // off the ride is looked at, while it still slides.
            const float OffTheChute = 50;
            const double Into = 1.5;

            game.GoTo("Playground");
            game.CloseWhatPoppedUp();
            game.HeadForButton(turn: 34, atMostSeconds: 8);
            game.ClickPicture(TownRoadSteps.Button);
            game.WaitFor(game.Me.GetIsInBuildingInteractive, "her to sit on the slide");

            // From the moment she sits, in every frame, what of the slide fades, and how far at the most.
            var slide = RideJourneys.Ride("slide");
            var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
            var parts = slide.GetAllBelow<MeshRenderer>().Where(part => part.Mesh != null).ToList();
            var faded = new Dictionary<string, float>();
            void Watch()
            {
                foreach (var part in parts.Where(part => part.Node.ActiveInTree && view.ShareShown(part) < 0.99f))
                    faded[part.Node.Name] = MathF.Min(faded.GetValueOrDefault(part.Node.Name, 1f), view.ShareShown(part));
            }

            var top = game.Me.GetLocation();
            game.WaitFor(() =>
            {
                Watch();
                return Vector3.Distance(top, game.Me.GetLocation()) > 0.05f;
            }, "the sled to set off");
            for (var seconds = 0.0; seconds < Into; seconds += game.FrameSeconds)
            {
                game.Frames(1);
                Watch();
            }

            game.Screenshot("slide-ridden-seen");
            var look = Camera.Main!.Node.Forward.WithY(0).Normalized;
            var off = MathF.Acos(Math.Clamp(MathF.Abs(Vector3.Dot(look, slide.Right.WithY(0).Normalized)), 0f, 1f)) * 180f / MathF.PI;
            var drawn = HouseRoadJourneys.OnScreen(game, HouseRoadJourneys.DrawnBounds(slide));
            var whole = drawn.Min.X >= 0 && drawn.Min.Y >= 0 && drawn.Max.X <= Screen.Width && drawn.Max.Y <= Screen.Height;
            Assert.True(game.Me.GetIsInBuildingInteractive(), "She was off the slide before the ride was looked at");
            Assert.True(faded.Count == 0 && off >= OffTheChute && whole,
                $"Down the slide the view looked {off:0}° off the chute's line, the slide showed at {drawn} on a screen of {Screen.Width} by {Screen.Height}, and of it these faded: {string.Join("; ", faded.Select(pair => $"{pair.Key} to {pair.Value:F2}"))}");
        });
}
