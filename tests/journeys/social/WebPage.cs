using System.Numerics;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>A link in a text, and the page that the game opened for it, read as the browser would.</summary>
public static class WebPage
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public static string Read(string address) => Http.GetStringAsync(new Uri(address)).GetAwaiter().GetResult();

    /// <summary>A point on the screen over the label's first link.</summary>
    public static Vector2 LinkPoint(Label label) =>
        FindLinkPoint(label) ?? throw new JourneyFailure($"\"{label.Node.Path}\" shows no link in \"{label.Text}\".");

    extension(Game game)
    {
        /// <summary>Waits for a link drawn in a text that holds these words, where a press would reach it.</summary>
        public Vector2 WaitForLink(string words)
        {
            var found = Vector2.Zero;
            game.WaitFor(() => ReachableLink(words) is { } point && (found = point) == point, $"a link in \"{words}\"");
            return found;
        }
    }

    private static Vector2? ReachableLink(string words) => Scenes.Roots.SelectMany(root => root.GetAllBelow<Label>())
        .Where(label => label is { IsLive: true, FinalAlpha: > 0 } && label.Text.Contains(words, StringComparison.Ordinal))
        .Select(label => FindLinkPoint(label) is { } point && Pointer.Raycast(point) is { } hit && label.Node.IsWithin(hit) ? point : (Vector2?)null)
        .FirstOrDefault(point => point != null);

    private static Vector2? FindLinkPoint(Label label)
    {
        var rect = label.Rect;
        for (var y = rect.Max.Y - 4; y > rect.Min.Y; y -= 4)
        {
            for (var x = rect.Min.X + 2; x < rect.Max.X; x += 4)
            {
                if (label.LinkAt(new Vector2(x, y)) != null)
                    return PointerCamera.ToScreen(label.Node.ToWorldPoint(new Vector3(x + 6, y, 0)));
            }
        }

        return null;
    }
}
