/*
 * Runs the sandbox host with the parsed command line, and turns an I/O or access failure into exit
 * code 1.
 */
using System.Globalization;
using Purrlieu.Sandbox;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

return SandboxOptions.Parse(args, options =>
{
    try
    {
        SandboxHost.Run(options);
        return 0;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
