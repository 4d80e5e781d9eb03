/*
 * Turns the command line into one SandboxOptions and hands it to the given callback, whose result
 * becomes the exit code. Parse declares the options with their defaults and lets
 * System.CommandLine do the reading, so a bad argument or a request for help ends without the
 * callback being run.
 */
using System.CommandLine;

namespace Purrlieu.Sandbox;

/// <summary>The sandbox's command line.</summary>
public sealed record SandboxOptions(string Data, int Port, int Residents, string Pack, string Cdn, bool Control, bool Owned)
{
    private const int DefaultPort = 7440;
    private const int DefaultResidents = 12;

    public static int Parse(string[] args, Func<SandboxOptions, int> run)
    {
        // DoNotVerify returns the path even when the folder does not exist yet.
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // Counted from the program's own folder, so the defaults do not depend on where it is
        // started.
        var artifacts = Path.Combine(AppContext.BaseDirectory, "../../..");

        var data = Option("--data", "The folder for accounts and roles", Path.Combine(userData, "Purrlieu", "sandbox"));
        var port = Option("--port", "The HTTP port, or 0 for any; the game port is the next one", DefaultPort);
        var residents = Option("--residents", "How many scripted players live in town", DefaultResidents);
        var pack = Option("--pack", "The built content pack", Path.Combine(artifacts, "pack"));
        var cdn = Option("--cdn", "The pack as published for download", Path.Combine(artifacts, "cdn"));
        var control = Option("--control", "Let tests inject faults and advance the clock", false);
        var owned = Option("--owned", "Stop when standard input closes, that is, with the process that started the sandbox", false);

        var command = new RootCommand("A local stand-in for Purrlieu's online services.")
        {
            data, port, residents, pack, cdn, control, owned,
        };
        // Folders become full paths here, relative ones taken from the current directory. A
        // negative number of residents counts as none: -3 gives 0.
        command.SetAction(given => run(new SandboxOptions(
            Path.GetFullPath(given.GetValue(data)!), given.GetValue(port), Math.Max(0, given.GetValue(residents)),
            Path.GetFullPath(given.GetValue(pack)!), Path.GetFullPath(given.GetValue(cdn)!),
            given.GetValue(control), given.GetValue(owned))));
        return command.Parse(args).Invoke();
    }

    /// <summary>
    /// The fallback is used only when the option is not given.
    /// </summary>
    private static Option<T> Option<T>(string name, string description, T fallback) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };
}
