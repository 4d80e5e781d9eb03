using System.Diagnostics;
using static SDL.SDL3;

namespace Purrlieu.Engine;

/// <summary>Runs frames in the open window at the target rate, sleeping in between, until the app quits.</summary>
public static class WindowLoop
{
    private const double SecondsBetweenFlushes = 1;

    private static double Now => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    public static void Run()
    {
        var window = Display.Window ?? throw new InvalidOperationException("Open the display first.");
        var pacer = new FramePacer(Now);
        var nextFlush = Now;
        while (!Loop.QuitRequested)
        {
            SDL_DelayNS((ulong)(Math.Max(0, pacer.NextDue(Loop.TargetFrameRate) - Now) * 1e9));
            WindowEvents.Pump(window);
            Display.FitPicture();
            Loop.RunFrame(pacer.Begin(Now, Loop.TargetFrameRate));
            Display.Present();

            if (Now >= nextFlush)
            {
                StoredSettings.Flush();
                nextFlush = Now + SecondsBetweenFlushes;
            }
        }

        Loop.NotifyQuitting();
        StoredSettings.Flush();
    }
}
