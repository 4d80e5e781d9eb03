using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Purrlieu.Sandbox;

/// <summary>Accepts games on the game port, feeds their requests to the dispatcher, and keeps the features ticking.</summary>
[Service]
public sealed class GameServer(
    Ports ports, Turns turns, Sessions sessions, Dispatcher dispatcher, Features features, GameFaults faults, SandboxClock clock,
    ILogger<GameServer> log)
    : BackgroundService
{
    /// <summary>Far more than the games one computer runs, yet a stranger cannot hold every socket of the sandbox.</summary>
    private const int MostLinksPerAddress = 64;

    private static readonly TimeSpan TickLength = TimeSpan.FromMilliseconds(100);

    /// <summary>A game signs in as soon as it is connected; a link that does not is nobody's.</summary>
    private static readonly TimeSpan TimeToSignIn = TimeSpan.FromSeconds(15);

    /// <summary>
    /// A game says something at least every 25 s, a heartbeat if nothing else, so a signed-in link silent for longer than this
    /// is left over and only holds a place of its address. Real time: a test that skips the clock has not been silent.
    /// </summary>
    public static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(45);

    private readonly ConcurrentDictionary<IPAddress, int> linksPerAddress = [];

    // When each link's game last said something, on the clock of Environment.TickCount64.
    private readonly ConcurrentDictionary<Session, long> lastHeard = [];
    private long nextIdleCheck;

    /// <summary>Whether any game is connected on the game port.</summary>
    public bool HasGames => !linksPerAddress.IsEmpty;

    /// <summary>
    /// The features start while the sandbox already answers, since moving the residents in takes a while; requests wait for
    /// them in their turns.
    /// </summary>
    public override Task StartAsync(CancellationToken cancellationToken)
    {
        _ = turns.RunAhead(() => features.Each(feature => turns.RunGuarded(feature.OnStart)));
        clock.Advanced += Tick;
        return base.StartAsync(cancellationToken);
    }

    protected override Task ExecuteAsync(CancellationToken stoppingToken) =>
        Task.WhenAll(Accept(stoppingToken), KeepTicking(stoppingToken));

    private async Task Accept(CancellationToken stopping)
    {
        while (true)
        {
            try
            {
                _ = Serve(await ports.Game.AcceptAsync(stopping));
            }
            catch (SocketException)
            {
                // The caller hung up before it was accepted.
            }
        }
    }

    private async Task Serve(Socket socket)
    {
        try
        {
            await ServeLink(socket);
        }
        catch (Exception e)
        {
            log.LogError(e, "Serving a game failed");
        }
    }

    private async Task ServeLink(Socket socket)
    {
        await Task.Yield();
        var address = socket.RemoteEndPoint is IPEndPoint remote ? remote.Address : IPAddress.None;
        if (linksPerAddress.AddOrUpdate(address, 1, (_, count) => count + 1) > MostLinksPerAddress)
        {
            socket.Dispose();
            Forget(address);
            return;
        }

        Session? opened = null;
        var link = new GameLink(socket, faults, log, () => Whose(opened, address));
        var session = opened = sessions.Open(link);
        turns.After(TimeToSignIn, () =>
        {
            if (session.Stage != SessionStage.Connected)
                return;

            log.LogWarning("Closed the link of {Whose}, which did not sign in within {Seconds} s", link.Whose, TimeToSignIn.TotalSeconds);
            sessions.Close(session);
        });
        var writing = link.WriteFrames();
        lastHeard[session] = Environment.TickCount64;
        try
        {
            await foreach (var request in link.ReadRequests())
            {
                lastHeard[session] = Environment.TickCount64;
                if (await faults.LetsThrough(link, request))
                    dispatcher.Handle(session, request);
            }
        }
        finally
        {
            // A link that says no more counts no more, though its last frames may take a moment to leave.
            Forget(address);
            lastHeard.TryRemove(session, out _);
        }

        turns.RunGuarded(() => sessions.Close(session));
        link.Close();
        await writing;
    }

    private static string Whose(Session? session, IPAddress address) => session switch
    {
        { Stage: SessionStage.Joined or SessionStage.Playing } => $"role {session.Role.Id} of account {session.Uid}",
        { Uid.Length: > 0 } => $"account {session.Uid}",
        _ => $"a game at {address}",
    };

    private void Forget(IPAddress address)
    {
        if (linksPerAddress.AddOrUpdate(address, 0, (_, count) => count - 1) <= 0)
            linksPerAddress.TryRemove(new(address, 0));
    }

    private async Task KeepTicking(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(TickLength);
        while (await timer.WaitForNextTickAsync(stopping))
        {
            CloseIdleLinks();
            Tick();
        }
    }

    private void CloseIdleLinks()
    {
        var now = Environment.TickCount64;
        if (now < nextIdleCheck)
            return;

        nextIdleCheck = now + (long)TimeSpan.FromSeconds(1).TotalMilliseconds;
        var limit = (long)(faults.IdleLimit ?? IdleLimit).TotalMilliseconds;
        foreach (var (session, heard) in lastHeard)
        {
            if (now - heard <= limit || session.Stage is SessionStage.Connected or SessionStage.Closed)
                continue;

            log.LogWarning("Closed the link of {Whose}, silent for {Seconds} s", session.Peer is GameLink link ? link.Whose : session.Uid,
                (now - heard) / 1000);
            turns.RunGuarded(() => sessions.Close(session));
        }
    }

    private void Tick()
    {
        turns.RunTimers();
        features.Each(feature => turns.RunGuarded(feature.OnTick));
    }
}
