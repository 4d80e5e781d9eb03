using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public sealed partial class Game
{
    /// <summary>The root of a visible window by its registered name, or else any visible scene object of that name.</summary>
    public SceneObject? FindWindow(string window) =>
        Global.popWndMgr?.getWndByname(window) is { IsDestroyed: false } shown
            ? shown.Node.ActiveInTree ? shown.Node : null
            : Scenes.Roots.Select(root => FindVisible(root, window)).FirstOrDefault(found => found is not null);

    /// <summary>Whether a window, or a node in it, is there and active right now.</summary>
    public bool Sees(string window, string path = "") => Find(window, path) is not null;

    public SceneObject WaitForWindow(string window) => WaitFor(() => FindWindow(window), $"the window \"{window}\"");

    public void WaitUntilGone(string window, string path = "") => WaitFor(() => !Sees(window, path), $"{Describe(window, path)} to go");

    /// <summary>Waits until a node is there and active.</summary>
    public SceneObject Node(string window, string path = "")
    {
        var root = WaitForWindow(window);
        try
        {
            return WaitFor(() => Find(window, path), Describe(window, path));
        }
        catch (JourneyFailure failure) when (root != null && root.Find(path) == null)
        {
            var namesakes = root.Descendants()
                .Where(node => node.Name == path.Split('/')[^1])
                .Select(node => node.Path[(root.Path.Length + 1)..])
                .DefaultIfEmpty("none");
            throw new JourneyFailure($"{failure.Message} There is no such node; namesakes: {string.Join(", ", namesakes)}.");
        }
    }

    /// <summary>The text of the label on or below a node.</summary>
    public string Text(string window, string path) =>
        Node(window, path).GetBelow<Label>()?.Text ?? throw new JourneyFailure($"There is no label at {Describe(window, path)}.");

    /// <summary>Waits until some label on the screen contains the text, and returns its node.</summary>
    public SceneObject WaitForText(string text) => WaitFor(() => FindLabel(VisibleLabels(), text), $"the text \"{text}\"").Node;

    /// <summary>Waits until some label of a window contains the text, and returns its node.</summary>
    public SceneObject WaitForText(string window, string text) =>
        WaitFor(() => FindLabel(VisibleLabels().Where(label => label.Node.IsWithin(FindWindow(window))), text),
            $"the text \"{text}\" in \"{window}\"").Node;

    public bool SeesText(string text) => FindLabel(VisibleLabels(), text) is not null;

    /// <summary>The whole of the shortest text in view that contains a part, as a line of a sign that names a place; empty when none does.</summary>
    public string TextWith(string part) => FindLabel(VisibleLabels(), part)?.Text ?? "";

    /// <summary>Whether some label reads the text whole, as a button's caption does, not only within a longer sentence.</summary>
    public bool SeesLabel(string text) => VisibleLabels().Any(label => label.Text.Trim() == text);

    private SceneObject? Find(string window, string path) =>
        (path.Length == 0 ? FindWindow(window) : FindWindow(window)?.Find(path)) is { ActiveInTree: true } node ? node : null;

    private static SceneObject? FindVisible(SceneObject node, string name) =>
        !node.Active ? null
        : node.Name == name ? node
        : node.Children.Select(child => FindVisible(child, name)).FirstOrDefault(found => found is not null);

    private static IEnumerable<Label> VisibleLabels() =>
        Scenes.Roots.SelectMany(root => root.GetAllBelow<Label>()).Where(label => label is { IsLive: true, FinalAlpha: > 0 });

    // The shortest match, so that "OK" means the button and not a sentence about it.
    private static Label? FindLabel(IEnumerable<Label> labels, string text) =>
        labels.Where(label => label.Text.Contains(text)).MinBy(label => label.Text.Length);

    private static string Describe(string window, string path) => path.Length == 0 ? $"\"{window}\"" : $"\"{path}\" in \"{window}\"";
}
