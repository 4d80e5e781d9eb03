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
        using var game = new RealGame(EmptyFolder("smoke"));
        await game.Resize(game.Desktop.Width, game.Desktop.Height);
        await game.WaitForPicture(
            screen => IsLit(screen, 0, Bar + 1) && IsLit(screen, screen.Width - 1, screen.Height - Bar - 2) && !IsLit(screen, 0, Bar - 1),
            "a picture between two bars");
        game.Screenshot("smoke");
        Assert.True(game.SandboxListens);

        var (exitCode, errors) = await game.Close();

        Assert.True(exitCode == 0, errors);
        Assert.DoesNotContain("Exception", errors);

        // With no other game on it, the sandbox goes a moment after its own.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (game.SandboxListens && DateTime.UtcNow < until)
            await Task.Delay(100);
        Assert.False(game.SandboxListens);
    }

    /// <summary>
    /// On a laptop's screen where nothing frames or resizes windows, as on a bare X server, the picture reaches the screen's four
    /// corners: the window stood in the middle at a little less than the screen's size, with bare black screen round it.
    /// </summary>
    [XvfbFact]
    public async Task Where_nothing_manages_the_desktops_windows_the_picture_fills_the_screen()
    {
        using var game = new RealGame(EmptyFolder("smoke-fill"), desktop: (1280, 720));
        await game.WaitForWindow();

        // Away from the pointer, which starts in the middle of the screen.
        await game.WaitForPicture(screen => IsLit(screen, screen.Width / 2, screen.Height / 4), "the picture");
        await Task.Delay(TimeSpan.FromSeconds(2));
        game.Screenshot("smoke-fill");
        using (var screen = game.Desktop.Look())
        {
            var (right, bottom) = (screen.Width - 1, screen.Height - 1);
            Assert.True(IsLit(screen, 0, 0) && IsLit(screen, right, 0) && IsLit(screen, 0, bottom) && IsLit(screen, right, bottom),
                "The picture does not reach the corners of the screen.");
        }

        Assert.Equal(0, (await game.Close()).ExitCode);
    }

    [XvfbFact]
    public async Task A_new_player_gets_from_registering_to_a_walk_in_town_with_a_real_mouse_and_keyboard()
    {
        // The test's own sandbox, since that one tells what it was asked.
        var folder = EmptyFolder("smoke-road");
        var pack = Path.Combine(SiblingProgram.FolderOf("Purrlieu.Desktop"), "pack");
        using var sandbox = SandboxProcess.Start(Path.Combine(folder, "sandbox"), 0, pack, _ => { }, "--control");
        using var game = new RealGame(folder, sandbox.Port);
        var player = new RealPlayer(game, new SandboxControl(sandbox.Port));

        // A small window, because the town is drawn without a graphics card.
        await game.Resize(800, 450);
        await player.Register("tomcat");
        await player.EnterGame();
        await player.CreateRole();
        await player.FollowGuide();
        await player.Walk();
        game.Screenshot("smoke-town");

        Assert.Equal((0, ""), await game.Close());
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

    private static string EmptyFolder(string name)
    {
        var folder = Repository.PathOf($"artifacts/journeys/{name}");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        return folder;
    }

    private static bool IsLit(SKBitmap screen, int x, int y) => screen.GetPixel(x, y) != SKColors.Black;
}
