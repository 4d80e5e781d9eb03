using Module;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class BoardJourneys
{
    // The boards at the beach, the playground and the park say where things are from there, a line for each: the lines of a
    // board read at one size, a long one wrapped rather than shrunk below the others.
    [Fact]
    public Task The_lines_of_each_board_that_says_where_things_are_read_at_one_size() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.Play(0.5);
        game.Screenshot("board-beach-lines");

        var boards = Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name.StartsWith("board_", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, boards.Count);
        foreach (var board in boards)
        {
            var lines = ((string[])["one", "two", "three", "four"]).Select(line => board.FindDescendant(line)!.Get<Label>()!).Where(label => label.Text.Length > 0).ToList();
            var sizes = lines.Select(label => label.ShownFontSize).Distinct().ToList();
            Assert.True(sizes.Count == 1, $"The lines of {board.Name} read at {string.Join(", ", lines.Select(label => $"{label.ShownFontSize} ({label.Text})"))}");
        }
    });
}
