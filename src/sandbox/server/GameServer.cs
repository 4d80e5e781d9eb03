using System.Net.Sockets;

namespace Purrlieu.Sandbox;

/// <summary>Accepts games on the game port, feeds their requests to the dispatcher, and keeps the features ticking.</summary>
[Service]
public sealed class GameServer(
    Ports ports, Turns turns, Sessions sessions, Dispatcher dispatcher, Features features, GameFaults faults, SandboxClock clock)
    : BackgroundService
{
    private static readonly TimeSpan TickLength = TimeSpan.FromMilliseconds(100);

    public override Task StartAsync(CancellationToken cancellationToken)
    {
        features.Each(feature => turns.RunGuarded(feature.OnStart));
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
        await Task.Yield();
        var link = new GameLink(socket, faults);
        var session = sessions.Open(link);
        var writing = link.WriteFrames();
        await foreach (var request in link.ReadRequests())
        {
            if (await faults.LetsThrough(link, request))
                dispatcher.Handle(session, request);
        }

        turns.RunGuarded(() => sessions.Close(session));
        link.Close();
        await writing;
    }

    private async Task KeepTicking(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(TickLength);
        while (await timer.WaitForNextTickAsync(stopping))
            Tick();
    }

    private void Tick()
    {
        turns.RunTimers();
        features.Each(feature => turns.RunGuarded(feature.OnTick));
    }
}
