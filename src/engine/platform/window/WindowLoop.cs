using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Purrlieu.Engine;

/// <summary>Runs frames in the open window at the target rate, sleeping in between, until the app quits.</summary>
public static class WindowLoop
{
    private const double SecondsBetweenFlushes = 1;

    private static bool signalled;

    private static double Now => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    public static void Run()
    {
        var window = Display.Window ?? throw new InvalidOperationException("Open the display first.");
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitProperly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitProperly);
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

    // A second signal ends the process the hard way, in case the loop hangs.
    private static void QuitProperly(PosixSignalContext signal)
    {
        signal.Cancel = !signalled;
        signalled = true;
        Loop.Post(Loop.Quit);
    }
}
