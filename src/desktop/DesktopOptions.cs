using System.CommandLine;

namespace Purrlieu.Desktop;

/// <summary>The game's command line.</summary>
public sealed record DesktopOptions(string Data, int Port, string? Config)
{
    public static int Parse(string[] args, Func<DesktopOptions, int> run)
    {
        var data = new Option<string>("--data") { Description = "This player's folder", DefaultValueFactory = _ => Folders.DefaultPlayer };
        var port = new Option<int>("--port")
        {
            Description = "The sandbox's HTTP port; its game port is the next one",
            DefaultValueFactory = _ => LauncherConfig.PackagedPort,
        };
        var config = new Option<string>("--config") { Description = "Another config.ini, for other services; starts no sandbox" };

        var command = new RootCommand("A town, a house, cats.") { data, port, config };
        command.SetAction(given => run(new DesktopOptions(given.GetValue(data)!, given.GetValue(port), given.GetValue(config))));
        return command.Parse(args).Invoke();
    }
}
