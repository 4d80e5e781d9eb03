using System.Runtime.CompilerServices;

namespace Purrlieu.Journeys;

public sealed partial class Game
{
    private const int LongestDescription = 600;

    /// <summary>
    /// The contrast of a colour laid over a ground, as much as it shows through its opacity, as the web's guidelines for text
    /// count it: from 1 for the same to 21 for black on white.
    /// </summary>
    public static double Contrast(Color a, Color b)
    {
        a = Color.Lerp(b, a with { A = 1 }, a.A);
        static double Luminance(Color c)
        {
            static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            return (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));
        }

        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05) / (darker + 0.05);
    }

    /// <summary>Draws one frame and saves it as artifacts/screens/NAME.png.</summary>
    public Snapshot Screenshot(string name)
    {
        var picture = Look();
        Display.SavePng(Repository.PathOf($"artifacts/screens/{name}.png"));
        return picture;
    }

    /// <summary>Draws one frame and reads it back.</summary>
    public Snapshot Look()
    {
        Display.SkipsDrawing = false;
        RunFrame(Clock.FixedStep);
        Display.SkipsDrawing = true;
        return new Snapshot(Display.ReadPixels());
    }

    /// <summary>
    /// Plays until a frame shows what is asked, drawing and looking at every frame rather than now and then, for what moves
    /// too fast to be caught between looks, as the paw on the fishing bar; tells the frame.
    /// </summary>
    public Snapshot WatchFor(Func<Snapshot, bool> sight, [CallerArgumentExpression(nameof(sight))] string what = "")
    {
        Display.SkipsDrawing = false;
        try
        {
            PacedFrame(inRealTime: false);
            Snapshot seen = null!;
            WaitFor(() => sight(seen = new Snapshot(Display.ReadPixels())), what);
            return seen;
        }
        finally
        {
            Display.SkipsDrawing = true;
        }
    }

    /// <summary>Saves what the player saw when the journey failed, and puts it into words.</summary>
    internal string DescribeLastMoment()
    {
        if (!Display.HasGraphics)
            return "";

        Display.SkipsDrawing = false;
        Loop.RunFrame();
        Display.SavePng(plan.Report("png"));
        var texts = string.Join(" | ", VisibleLabels().Select(label => label.Text).Where(text => text.Length > 0));
        return $"The screen is saved as {plan.Report("png")}. It read: {texts[..Math.Min(texts.Length, LongestDescription)]}";
    }
}
