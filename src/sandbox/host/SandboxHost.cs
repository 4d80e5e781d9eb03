using System.Runtime;

namespace Purrlieu.Sandbox;

/// <summary>Puts the sandbox together from the services and endpoints in this assembly, and runs it.</summary>
public static class SandboxHost
{
    private static readonly TimeSpan ShutdownTime = TimeSpan.FromSeconds(2);

    /// <summary>How long an owned sandbox waits after its last game has gone, for one that is only reconnecting.</summary>
    private static readonly TimeSpan LastGameGrace = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan GameCheckInterval = TimeSpan.FromMilliseconds(250);

    public static void Run(SandboxOptions options)
    {
        Directory.CreateDirectory(options.Data);
        if (!options.Control)
        {
            // A spare core compiles, ahead of need, the code that the last start ran.
            ProfileOptimization.SetProfileRoot(options.Data);
            ProfileOptimization.StartProfile("start.jit");
        }

        using var ports = Ports.Take(options.Port);
        TableFolder.Load(options.Pack);
        using var app = Build(options, ports);

        // Opened first, so that a damaged file ends the start with its one line, before anyone is let in.
        app.Services.GetRequiredService<Database>();
        app.Start();

        // Whoever started the sandbox waits for this line and reads the port from it.
        Console.WriteLine($"Listening on {ports.HttpAddress}");
        if (options.Owned)
            StopWithOwner(app.Lifetime, app.Services.GetRequiredService<GameServer>());
        app.WaitForShutdown();
    }

    private static WebApplication Build(SandboxOptions options, Ports ports)
    {
        // The empty builder reads no environment variables, so nothing can move the sandbox off loopback.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = options.Data });
        builder.WebHost.UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => ports.Http)
            .ConfigureKestrel(kestrel => kestrel.Listen(ports.Http.LocalEndPoint!));
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddSimpleConsole(console => console.SingleLine = true);
        builder.Services.AddRoutingCore().AddSingleton(options).AddSingleton(ports)
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTime);

        var types = typeof(SandboxHost).Assembly.GetTypes().Where(type => type is { IsClass: true, IsAbstract: false }).ToList();
        var endpoints = types.FindAll(type => type.IsAssignableTo(typeof(IEndpoints)));
        foreach (var type in types.Where(type => type.IsDefined(typeof(ServiceAttribute), inherit: true)).Union(endpoints))
        {
            builder.Services.AddSingleton(type);
            if (type.IsAssignableTo(typeof(IHostedService)))
                builder.Services.AddSingleton(services => (IHostedService)services.GetRequiredService(type));
        }

        var app = builder.Build();
        if (options.Control)
            app.Use(app.Services.GetRequiredService<HttpFaults>().Intercept);
        foreach (var type in endpoints)
            ((IEndpoints)app.Services.GetRequiredService(type)).Map(app);
        return app;
    }

    // Games that joined the owner's sandbox keep it after the owner has gone.
    private static void StopWithOwner(IHostApplicationLifetime lifetime, GameServer server) =>
        new Thread(() =>
        {
            Console.OpenStandardInput().CopyTo(Stream.Null);
            WaitForTheLastGame(server);
            lifetime.StopApplication();
        })
        { IsBackground = true }.Start();

    /// <summary>Returns at once when no game is connected, and otherwise once none has been for a short while.</summary>
    private static void WaitForTheLastGame(GameServer server)
    {
        var lastSeen = DateTime.MinValue;
        while (true)
        {
            if (server.HasGames)
                lastSeen = DateTime.UtcNow;
            else if (DateTime.UtcNow - lastSeen >= LastGameGrace)
                return;
            Thread.Sleep(GameCheckInterval);
        }
    }
}
