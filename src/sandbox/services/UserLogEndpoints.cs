namespace Purrlieu.Sandbox;

/// <summary>
/// Takes the game's user events and push tokens. Events go to a file in the sandbox's folder, at a bounded rate and size: past
/// its size the file is moved aside, so that there are never more than two. Nothing is ever pushed.
/// </summary>
public sealed class UserLogEndpoints(SandboxOptions options, SandboxClock clock) : IEndpoints
{
    private const string FileName = "user-events.log";
    private const int LongestLine = 4 << 10;
    private const long LargestFile = 256 << 10;

    /// <summary>Far more than a game reports while it is played, even all at once on entering town.</summary>
    private readonly Allowance events = new(perSecond: 20, most: 100);

    private readonly Lock gate = new();

    private string Log => Path.Combine(options.Data, FileName);

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/userlog", Record);
        routes.MapGet("/push/regist/index", () => "ok");
    }

    private IResult Record(string @event, string data)
    {
        if (!events.TryTake(clock.Now))
            return Results.StatusCode(StatusCodes.Status429TooManyRequests);

        var line = $"{clock.Now:u} {@event} {data}".ReplaceLineEndings(" ");
        if (line.Length > LongestLine)
            line = line[..LongestLine];

        lock (gate)
        {
            if (File.Exists(Log) && new FileInfo(Log).Length + line.Length > LargestFile)
                File.Move(Log, Log + ".1", overwrite: true);
            File.AppendAllLines(Log, [line]);
        }

        return Results.Text("ok");
    }
}
