using System.Text.Json;

namespace Purrlieu.Sandbox;

/// <summary>
/// Takes the game's user events and push tokens. Events go to a file of their sender's in the sandbox's folder, at a bounded
/// rate and size for each: past its size a file is moved aside, so that a sender never has more than two, and a flood
/// from one sender neither crowds out nor pushes away what others sent. Nothing is ever pushed.
/// </summary>
public sealed class UserLogEndpoints(SandboxOptions options, SandboxClock clock) : IEndpoints
{
    public const string Folder = "user-events";
    private const string Anonymous = "anonymous";
    private const int LongestLine = 4 << 10;
    private const int LongestSender = 64;
    private const long LargestFile = 256 << 10;

    /// <summary>The most senders with files of their own; a new one beyond them is refused.</summary>
    public const int MostSenders = 256;

    private readonly Dictionary<string, Allowance> senders = [];
    private readonly Lock gate = new();

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/userlog", Record);
        routes.MapGet("/push/regist/index", () => "ok");
    }

    /// <summary>The game names its device, or else its role, in every event; only letters, digits and a few marks are kept of it.</summary>
    public static string SenderOf(string data)
    {
        var named = "";
        try
        {
            using var json = JsonDocument.Parse(data);
            if (json.RootElement is { ValueKind: JsonValueKind.Object } root)
                named = NamedBy(root, "device_code") is { Length: > 0 } device ? device : NamedBy(root, "role_id");
        }
        catch (JsonException)
        {
            // Whatever it is, it names nobody.
        }

        var kept = new string([.. named.Where(character => char.IsAsciiLetterOrDigit(character) || character is '-' or '_').Take(LongestSender)]);
        return kept.Length == 0 ? Anonymous : kept;
    }

    private static string NamedBy(JsonElement root, string key) => root.TryGetProperty(key, out var value) ? $"{value}" : "";

    private IResult Record(string @event, string data)
    {
        var sender = SenderOf(data);
        var line = $"{clock.Now:u} {@event} {data}".ReplaceLineEndings(" ");
        if (line.Length > LongestLine)
            line = line[..LongestLine];

        lock (gate)
        {
            if (!senders.TryGetValue(sender, out var allowance))
            {
                if (senders.Count >= MostSenders)
                    return Results.StatusCode(StatusCodes.Status429TooManyRequests);

                // Far more than a game reports while it is played, even all at once on entering town.
                senders[sender] = allowance = new(perSecond: 20, most: 100);
            }

            if (!allowance.TryTake(clock.Now))
                return Results.StatusCode(StatusCodes.Status429TooManyRequests);

            var log = Path.Combine(options.Data, Folder, sender + ".log");
            Directory.CreateDirectory(Path.GetDirectoryName(log)!);
            if (File.Exists(log) && new FileInfo(log).Length + line.Length > LargestFile)
                File.Move(log, log + ".1", overwrite: true);
            File.AppendAllLines(log, [line]);
        }

        return Results.Text("ok");
    }
}
