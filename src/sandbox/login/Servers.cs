namespace Purrlieu.Sandbox;

/// <summary>The servers on offer. They are doors to one and the same town, and close for maintenance together.</summary>
[Service]
public sealed class Servers(Sessions sessions)
{
    private const int Open = 1;
    private const int Closed = 2;

    private static readonly Server[] Listed =
    [
        new(1, "Yarn Ball Bay", Open),
        new(2, "Sunny Windowsill", Open),
        new(3, "Catnip Corner", Open),
    ];

    /// <summary>What players are told during maintenance; null while the servers are open.</summary>
    public string? MaintenanceNote { get; private set; }

    public IEnumerable<Server> All => Listed.Select(server => MaintenanceNote == null ? server : server with { State = Closed });

    public void SetMaintenance(string? note)
    {
        MaintenanceNote = note;
        if (note == null)
            return;

        foreach (var session in sessions.All.Where(session => session.Stage != SessionStage.Connected))
            sessions.Kick(session, ExitCode.Maintenance);
    }

    public sealed record Server(int UniqueId, string Name, int State)
    {
        // Numeric, as chat and voice send it as a number.
        public string Id => $"{UniqueId}";
    }
}
