/*
 * Makes the start-up screen's looping tune, and the opening movie together with its jingle. The
 * jingle's callback composes the clip first, then passes it to Opening, which paints the frames
 * over it and returns the movie's bytes. Each frame depends only on its time: a growing circle
 * uncovers the town while the logo springs up at the circle's centre.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Audio;
using SkiaSharp;
using Svg.Skia;

namespace Purrlieu.Content;

/// <summary>The opening movie, in which the logo bounces onto its place in the start-up screen, and that screen's tune.</summary>
public sealed class StartupMedia : Recipe
{
    private const string Pictures = "BuiltIn/InitRes/res/";
    private const int Width = 1334, Height = 750;
    private const float Seconds = 1.4f;

    private static readonly SKPoint LogoCenter = new(Width / 2f, 199);

    public override void Plan(BuildPlan plan)
    {
        plan.Add("BuiltIn/InitRes/sound/download.mp3", context => new Sound(beatsPerMinute: 84) { Loop = true, Room = 0.5f, Peak = 0.35f }
            .Play(Instrument.MusicBox, "E5 G5 C6:1.5 B5:0.5 | A5 E5 G5:2 | F5 A5 G5 E5 | D5:3 .", pan: 0.2f)
            .Play(Instrument.Pad, "C4+E4+G4:4 | A3+C4+E4:4 | F3+A3+C4:4 | G3+B3+D4:4", volume: 0.3f)
            .ToClip(context.Path));

        // The movie is a plain file of the package, which comes out with its jingle.
        plan.Add("Sound/Startup/opening.mp3", context =>
        {
            // Eight beats at 480 a minute take one second, which fits inside the movie's 1.4.
            var jingle = new Sound(beatsPerMinute: 480) { Room = 0.4f, Peak = 0.4f }
                .Play(Instrument.Marimba, ". C5 E5 G5 C6:4")
                .ToClip(context.Path);
            context.AddFile("open.mp4", Opening(context, jingle));
            return jingle;
        });
    }

    private static byte[] Opening(BuildContext context, AudioClip jingle)
    {
        using SKSvg townFile = new(), logoFile = new();
        var town = townFile.FromSvg(context.ReadText(Pictures + "town.svg"))!;
        var logo = logoFile.FromSvg(context.ReadText(Pictures + "purrlieu.svg"))!;
        return Movie.Paint(Width, Height, Seconds, (canvas, time) =>
        {
            using var opening = new SKRoundRect();
            // The radius grows with the square of time, from 0 through about 334 at 0.35 seconds
            // to the full width at 0.7. The farthest corner is some 865 pixels away, so the whole
            // picture shows before the growth stops.
            var radius = Width * MathF.Pow(Math.Min(1, time / 0.7f), 2);
            opening.SetOval(SKRect.Inflate(SKRect.Create(LogoCenter, SKSize.Empty), radius, radius));
            canvas.ClipRoundRect(opening, antialias: true);
            canvas.DrawPicture(town, SKMatrix.CreateScale(Width / town.CullRect.Width, Height / town.CullRect.Height));

            // The origin moves to the logo's centre before scaling, so that the logo grows about
            // its own middle.
            canvas.Translate(LogoCenter);
            // Height starts 0.05 seconds after width, which makes the logo wobble out of
            // proportion. Spring overshoots to about 1.23 and is within 0.002 of 1 when the movie
            // ends.
            canvas.Scale(Spring(time - 0.25f), Spring(time - 0.3f));
            canvas.DrawPicture(logo, -logo.CullRect.MidX, -logo.CullRect.MidY);
        }, jingle);
    }

    /// <summary>From 0 to 1, with a wobble that has died down within a second.</summary>
    private static float Spring(float time) => time <= 0 ? 0 : 1 - MathF.Exp(-6 * time) * MathF.Cos(12 * time);
}
