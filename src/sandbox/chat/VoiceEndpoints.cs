namespace Purrlieu.Sandbox;

/// <summary>Takes the recordings that voice chat uploads before sending its line, keeps none of them, and says how long each was.</summary>
public sealed class VoiceEndpoints : IEndpoints
{
    private const long LongestRecording = 4 << 20;

    public void Map(IEndpointRouteBuilder routes) => routes.MapPost("/voice", Take);

    private static async Task<IResult> Take(HttpRequest request, uint server, long roleid)
    {
        var received = 0L;
        var buffer = new byte[16 << 10];
        int read;
        while ((read = await request.Body.ReadAsync(buffer)) > 0)
        {
            received += read;
            if (received > LongestRecording)
                return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
        }

        return Results.Text($"{{\"server\":{server},\"roleid\":{roleid},\"bytes\":{received}}}", "application/json");
    }
}
