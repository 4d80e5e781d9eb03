using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using SkiaSharp;

namespace Purrlieu.Journeys;

/// <summary>The executable in a real window on a virtual desktop, seen and worked from the outside only.</summary>
internal sealed class RealGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(200);

    private readonly Process process;
    private readonly Task<string> errors;
    private string window = "";

    public RealGame(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);

        Desktop = new VirtualDesktop(Path.Combine(folder, "desktop"));
        var command = SiblingProgram.Command("Purrlieu.Desktop", "--data", Path.Combine(folder, "player"), "--port", $"{Port}");
        command.Environment["DISPLAY"] = Desktop.Name;
        command.Environment["SDL_VIDEO_DRIVER"] = "x11";
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        process = Process.Start(command)!;
        process.BeginOutputReadLine();
        errors = process.StandardError.ReadToEndAsync();
    }

    public VirtualDesktop Desktop { get; }
    public int Port { get; } = FreePortPair();

    public bool SandboxListens => !IsFree(Port);

    /// <summary>Waits for the window and makes it fill the desktop.</summary>
    public async Task Maximise()
    {
        await WaitFor(() => (window = Desktop.Do("search", "--onlyvisible", "--name", App.Name)).Length > 0, "the window");

        // Repeated until the picture follows, since SDL undoes a resize that comes before its first frame.
        await WaitForPicture(screen =>
        {
            Desktop.Do("windowsize", window, VirtualDesktop.Width, VirtualDesktop.Height);
            Desktop.Do("windowmove", window, 0, 0);
            return screen.GetPixel(screen.Width - 1, screen.Height / 2) != SKColors.Black;
        }, "the picture to fill the desktop");
        Desktop.Do("windowfocus", window);
    }

    /// <summary>Clicks a point of the game's screen in the maximised window.</summary>
    public void Click(Vector2 point)
    {
        var scale = (float)VirtualDesktop.Width / Screen.Width;
        var y = VirtualDesktop.Height / 2 + (Screen.Height / 2 - point.Y) * scale;
        Desktop.Do("mousemove", (int)(point.X * scale), (int)y, "click", 1);
    }

    public Task WaitForPicture(Func<SKBitmap, bool> shows, string what) => WaitFor(() =>
    {
        using var screen = Desktop.Look();
        return shows(screen);
    }, what);

    public async Task WaitFor(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited)
                throw new JourneyFailure($"The game ended while the player waited for {what}: {await errors}");
            if (waited.Elapsed > Patience)
                throw new JourneyFailure($"Waited in vain for {what}.");
            await Task.Delay(Glance);
        }
    }

    public void Screenshot(string name)
    {
        using var screen = Desktop.Look();
        using var png = screen.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Directory.CreateDirectory(Repository.PathOf("artifacts/screens"));
        File.WriteAllBytes(Path.Combine(folder.FullName, name + ".png"), png.ToArray());
    }

    /// <summary>Asks the game to end, as logging out of the desktop does, and gives its exit code and error output.</summary>
    public async Task<(int ExitCode, string Errors)> Close()
    {
        VirtualDesktop.Signal(process, "TERM");
        await process.WaitForExitAsync().WaitAsync(Patience);
        return (process.ExitCode, await errors);
    }

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
        Desktop.Dispose();
    }

    // Below the range that the system hands out by itself, so no other test takes the pair before the sandbox does.
    private static int FreePortPair() =>
        Enumerable.Range(0, 1000).Select(_ => 2 * Random.Shared.Next(10_000, 15_000)).First(port => IsFree(port) && IsFree(port + 1));

    private static bool IsFree(int port)
    {
        using var probe = new TcpClient();
        try
        {
            probe.Connect(IPAddress.Loopback, port);
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
