namespace Purrlieu.Sandbox;

/// <summary>Takes the game's user events and push tokens. Events go to a file in the sandbox's folder; nothing is ever pushed.</summary>
public sealed class UserLogEndpoints(SandboxOptions options, SandboxClock clock) : IEndpoints
{
    private readonly Lock gate = new();

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/userlog", Record);
        routes.MapGet("/push/regist/index", () => "ok");
    }

    private string Record(string @event, string data)
    {
        var line = $"{clock.Now:u} {@event} {data}".ReplaceLineEndings(" ");
        lock (gate)
            File.AppendAllLines(Path.Combine(options.Data, "user-events.log"), [line]);
        return "ok";
    }
}
