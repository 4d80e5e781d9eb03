using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>A player who clicks, drags and presses Escape at random, waits for nothing, and never agrees to quit.</summary>
internal sealed class Monkey(Game game, int seed)
{
    private const double EscapeShare = 0.05, DragShare = 0.15;
    private const int DragFrames = 3;

    // Buttons cover little of the screen, so some gestures are aimed at one.
    private const double AimedShare = 0.4;

    private readonly Random random = new(seed);

    public void Play(int gestures)
    {
        game.Hurries = true;
        for (var gesture = 0; gesture < gestures; gesture++)
            Act(random.NextDouble());
        game.Hurries = false;
    }

    private void Act(double kind)
    {
        // The game restarts now and then, as when its link is lost, and has no screen to play with meanwhile.
        if (Global.uiMgr?.mainUILayer is not { IsDestroyed: false })
        {
            game.WaitFor(() => Global.uiMgr?.mainUILayer is { IsDestroyed: false }, "the main screen");
            return;
        }

        if (kind < EscapeShare || Global.popWndMgr.isOpen(WndNameDefine.TOP_DIALOG))
        {
            game.Escape();
            game.WaitFor(() => !Global.popWndMgr.isOpen(WndNameDefine.TOP_DIALOG) || Dismiss(), "the question to close");
            return;
        }

        game.Press(random.NextDouble() < AimedShare ? OnAnyBox() : Anywhere());
        if (kind < EscapeShare + DragShare)
            game.MoveTo(Anywhere(), DragFrames);
        game.Release();
    }

    private bool Dismiss()
    {
        if (Global.popWndMgr.getCurrentWnd() == WndNameDefine.TOP_DIALOG)
            game.Escape();
        return false;
    }

    private Vector2 Anywhere() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    private Vector2 OnAnyBox()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var centres = Global.uiMgr.mainUILayer.Parent!.GetAllBelow<HitBox>()
            .Where(box => box.IsLive).Select(box => box.ScreenCenter).Where(centre => screen.Contains(centre)).ToList();
        return centres.Count > 0 ? centres[random.Next(centres.Count)] : Anywhere();
    }
}
