using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public sealed partial class Game
{
    /// <summary>
    /// Clicks the drawn label with the text that stands level with the label containing <paramref name="inRowOf"/>, as a
    /// player clicks the Go beside one quest of a list.
    /// </summary>
    public void ClickText(string text, string inRowOf) => Click(WaitFor(() => LabelInRow(text, inRowOf), $"\"{text}\" beside \"{inRowOf}\"").Node);

    /// <summary>The texts drawn level with the label containing <paramref name="inRowOf"/>, as the progress and button of one quest of a list; none while it is not on the screen.</summary>
    public IReadOnlyList<string> TextsInRowOf(string inRowOf)
    {
        var labels = VisibleLabels().Where(label => label.Text.Length > 0).ToList();
        if (FindLabel(labels, inRowOf) is not { } row)
            return [];

        var height = ScreenPoint(row.Node, new Vector2(0.5f)).Y;
        return
        [
            .. labels.Where(label => label != row && MathF.Abs(ScreenPoint(label.Node, new Vector2(0.5f)).Y - height) < LineHeight)
                .OrderBy(label => ScreenPoint(label.Node, new Vector2(0.5f)).X)
                .Select(label => label.Text),
        ];
    }

    private static Label? LabelInRow(string text, string inRowOf)
    {
        var labels = VisibleLabels().ToList();
        if (FindLabel(labels, inRowOf) is not { } row)
            return null;

        var height = ScreenPoint(row.Node, new Vector2(0.5f)).Y;
        return labels.Where(label => label.Text == text)
            .MinBy(label => MathF.Abs(ScreenPoint(label.Node, new Vector2(0.5f)).Y - height));
    }
}
