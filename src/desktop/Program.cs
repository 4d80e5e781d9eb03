using System.Diagnostics;
using Purrlieu.Desktop;
using Purrlieu.Engine.Audio;

var exitCode = DesktopOptions.Parse(args, options =>
{
    Log.Written += PrintProblem;
    try
    {
        GameSetup.Prepare(options.Data);
        GameSetup.CompileAhead();
        if (options.Config == null)
            LauncherConfig.PointAtSandbox(options.Port);
        else
            LauncherConfig.Use(options.Config);

        using var sandbox = options.Config == null ? new PendingSandbox(Folders.Player + "/sandbox", options.Port) : null;
        Display.Open(DisplayMode.Window);
        StartReport.NoteWindowOpened();
        GameSetup.SuitQualityToDisplay();
        AudioDevice.Open();
        App.AddressOpened += Browser.Open;
        Gallery.UseUsersPictures();
        GameSetup.Load(GameSetup.BootScene);
        sandbox?.WaitUntilListening();
        WindowLoop.Run();
        return 0;
    }
    catch (StartFailure failure)
    {
        Console.Error.WriteLine($"{App.Name} cannot start. {failure.Message}");
        return 1;
    }
    finally
    {
        AudioDevice.Close();
        Display.Close(keepTextures: false);
    }
});

// Only now, with the window closed and the sandbox's port free again.
if (ActivityStandIn.WantsRelaunch)
    Process.Start(SiblingProgram.Relaunch(args))?.Dispose();
return exitCode;

// The game keeps the full log in the player's folder.
static void PrintProblem(LogEntry entry)
{
    if (entry.Severity >= LogSeverity.Error)
        Console.Error.WriteLine(entry.Stack.Length > 0 ? entry.Stack : entry.Text);
}
