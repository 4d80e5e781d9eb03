using System.Diagnostics;
using SkiaSharp;

namespace Purrlieu.Journeys;

/// <summary>The executable itself, as a player starts it.</summary>
public class SmokeTest
{
    // The desktop is taller than the picture's shape, which leaves a bar this high above and below.
    private const int Bar = 50;

    [XvfbFact]
    public async Task The_game_opens_a_window_follows_its_size_and_takes_its_sandbox_along_when_it_ends()
    {
        using var game = new RealGame(Repository.PathOf("artifacts/journeys/smoke"));
        await game.Maximise();
        await game.WaitForPicture(
            screen => IsLit(screen, 0, Bar + 1) && IsLit(screen, screen.Width - 1, screen.Height - Bar - 2) && !IsLit(screen, 0, Bar - 1),
            "a picture between two bars");
        game.Screenshot("smoke");
        Assert.True(game.SandboxListens);

        var (exitCode, errors) = await game.Close();

        Assert.True(exitCode == 0, errors);
        Assert.DoesNotContain("Exception", errors);
        Assert.False(game.SandboxListens);
    }

    [Theory]
    [InlineData("--data", "Purrlieu.slnx/player", "cannot be written to")]
    [InlineData("--config", "missing.ini", "no configuration file")]
    public async Task A_failure_to_start_is_one_clear_line(string option, string path, string reason)
    {
        string[] data = option == "--data" ? [] : ["--data", Repository.PathOf("artifacts/journeys/failure")];
        using var game = Process.Start(SiblingProgram.Command("Purrlieu.Desktop", [option, Repository.PathOf(path), .. data]))!;
        var errors = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains(reason, Assert.Single(errors.Trim().Split('\n')));
    }

    private static bool IsLit(SKBitmap screen, int x, int y) => screen.GetPixel(x, y) != SKColors.Black;
}
