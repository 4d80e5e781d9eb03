using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using SkiaSharp;

namespace Purrlieu.Journeys;

/// <summary>The executable in a real window on a virtual desktop, seen and worked from the outside only.</summary>
internal sealed class RealGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan BetweenTries = TimeSpan.FromSeconds(0.7);

    private readonly Process process;
    private readonly Task<string> errors;
    private string window = "";
    private Vector2 size;

    /// <summary>Joins the sandbox on <paramref name="port"/>; without one, the game starts its own.</summary>
    public RealGame(string folder, int? port = null, (int Width, int Height)? desktop = null)
    {
        Port = port ?? FreePortPair();
        var (width, height) = desktop ?? (1600, 1000);
        Desktop = new VirtualDesktop(Path.Combine(folder, "desktop"), width, height);
        var command = SiblingProgram.Command("Purrlieu.Desktop", "--data", Path.Combine(folder, "player"), "--port", $"{Port}");
        command.Environment["DISPLAY"] = Desktop.Name;
        command.Environment["SDL_VIDEO_DRIVER"] = "x11";
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        process = Process.Start(command)!;
        process.BeginOutputReadLine();
        errors = process.StandardError.ReadToEndAsync();
    }

    public VirtualDesktop Desktop { get; }
    public int Port { get; }

    public bool SandboxListens => !IsFree(Port);

    public Task WaitForWindow() => WaitFor(() => (window = Desktop.Do("search", "--onlyvisible", "--name", App.Name)).Length > 0, "the window");

    /// <summary>Waits for the window, and gives it a size in the desktop's top left corner.</summary>
    public async Task Resize(int width, int height)
    {
        size = new(width, height);
        await WaitForWindow();

        // Repeated until the picture follows, since SDL undoes a resize that comes before its first frame.
        await WaitForPicture(screen =>
        {
            Desktop.Do("windowsize", window, width, height);
            Desktop.Do("windowmove", window, 0, 0);
            return screen.GetPixel(0, height / 2) != SKColors.Black && screen.GetPixel(width - 1, height / 2) != SKColors.Black;
        }, "the picture to fill the window");
        Desktop.Do("windowfocus", window);
    }

    /// <summary>Moves the pointer to a point of the game's screen.</summary>
    public void MoveTo(Vector2 point)
    {
        var (x, y) = OnDesktop(point);
        Desktop.Do("mousemove", x, y);
    }

    public void Click(Vector2 point)
    {
        MoveTo(point);
        Desktop.Do("click", 1);
    }

    /// <summary>Whether any pixel within some units to the left or right of a point has about this colour.</summary>
    public bool Shows(SKColor colour, Vector2 point, int within)
    {
        const int Tolerance = 40;
        using var screen = Desktop.Look();
        return Enumerable.Range(-within, 2 * within)
            .Select(offset => OnDesktop(point + Vector2.UnitX * offset))
            .Select(at => screen.GetPixel(at.X, at.Y))
            .Any(seen => Math.Abs(seen.Red - colour.Red) + Math.Abs(seen.Green - colour.Green) + Math.Abs(seen.Blue - colour.Blue) < Tolerance);
    }

    public Task WaitForPicture(Func<SKBitmap, bool> shows, string what) => WaitFor(() =>
    {
        using var screen = Desktop.Look();
        return shows(screen);
    }, what);

    /// <summary>Waits for a condition, doing <paramref name="attempt"/> now and then: from outside, nothing tells when input is heard.</summary>
    public async Task WaitFor(Func<bool> condition, string what, Action? attempt = null)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited)
                throw new JourneyFailure($"The game ended while the player waited for {what}: {await errors}");
            if (waited.Elapsed > Patience)
            {
                Screenshot("smoke-failure");
                throw new JourneyFailure($"Waited in vain for {what}; see artifacts/screens/smoke-failure.png.");
            }

            attempt?.Invoke();
            await Task.Delay(attempt == null ? Glance : BetweenTries);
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

    private (int X, int Y) OnDesktop(Vector2 point)
    {
        var scale = size.X / Screen.Width;
        return ((int)(point.X * scale), (int)(size.Y / 2 + (Screen.Height / 2 - point.Y) * scale));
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
