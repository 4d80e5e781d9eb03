using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Purrlieu.Desktop;

/// <summary>A sandbox that this process started. It ends with this process, even when that is killed, unless other games still play on it.</summary>
public sealed class SandboxProcess : IDisposable
{
    private const string ReadyPrefix = "Listening on ";
    private const string Identity = "Purrlieu sandbox";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LeaveTime = TimeSpan.FromSeconds(2);

    private readonly Process process;

    private SandboxProcess(Process process, int port) => (this.process, Port) = (process, port);

    public int Port { get; }

    public static string AddressOf(int port) => $"http://127.0.0.1:{port}";

    /// <summary>Starts a sandbox unless one already answers on the port, in which case the result is null.</summary>
    public static SandboxProcess? JoinOrStart(string data, int port)
    {
        if (port is < 1 or >= ushort.MaxValue)
            throw new StartFailure($"{port} is not a usable port.");
        if (Answers(port))
            return null;

        try
        {
            return Start(data, port, Folders.Packaged, line => Console.WriteLine($"sandbox: {line}"));
        }
        catch (StartFailure) when (Answers(port))
        {
            // Another window, opened at the same moment, was quicker.
            return null;
        }
    }

    /// <summary>Starts a sandbox and waits until it listens; port 0 lets it choose.</summary>
    public static SandboxProcess Start(string data, int port, string pack, Action<string> output, params string[] options)
    {
        var process = Process.Start(SiblingProgram.Command(
            "Purrlieu.Sandbox", ["--owned", "--data", data, "--port", $"{port}", "--pack", pack, .. options]))!;

        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(ReadyPrefix, StringComparison.Ordinal))
            {
                output(line);
                continue;
            }

            _ = Forward(process.StandardOutput, output);
            _ = Forward(process.StandardError, output);
            return new SandboxProcess(process, new Uri(line[ReadyPrefix.Length..]).Port);
        }

        using (process)
            throw new StartFailure(process.StandardError.ReadLine() ?? "The sandbox ended without a word.");
    }

    /// <summary>Ends the sandbox as a crash would.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Lets the sandbox go: it stops at once when no other game plays on it, and otherwise after the last one.</summary>
    public void Leave()
    {
        process.StandardInput.Close();
        process.WaitForExit(LeaveTime);
    }

    /// <summary>Stops the sandbox, and ends it if it does not stop in time.</summary>
    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(Patience))
            Kill();
        process.Dispose();
    }

    private static async Task Forward(StreamReader stream, Action<string> output)
    {
        while (await stream.ReadLineAsync().ConfigureAwait(false) is { } line)
            output(line);
    }

    /// <summary>Whether a sandbox listens on the port.</summary>
    public static bool Answers(int port)
    {
        // A closed port says no at once, without the first HTTP request's cost.
        if (!Listens(port))
            return false;

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = Patience };
        try
        {
            return http.GetStringAsync(AddressOf(port) + "/sandbox").GetAwaiter().GetResult() == Identity;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private static bool Listens(int port)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
