namespace Purrlieu.Journeys;

/// <summary>Reads a page that the game opened in the browser, as the browser would.</summary>
public static class WebPage
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public static string Read(string address) => Http.GetStringAsync(new Uri(address)).GetAwaiter().GetResult();
}
