/*
 * Finds the checkout by climbing from the assembly's folder to the first one holding
 * Purrlieu.slnx, so paths do not depend on the working directory.
 */
namespace Purrlieu;

/// <summary>The checkout that this assembly was built in.</summary>
internal static class Repository
{
    private static readonly string Root = FindRoot();

    public static string PathOf(string relative) => Path.GetFullPath(Path.Combine(Root, relative));

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Parent is null above the drive's root, which ends the climb with an error.
        while (!File.Exists(Path.Combine(folder.FullName, "Purrlieu.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException($"{AppContext.BaseDirectory} lies in no checkout.");
        return folder.FullName;
    }
}
