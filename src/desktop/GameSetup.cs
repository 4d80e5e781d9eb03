using System.Globalization;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Purrlieu.Desktop;

/// <summary>What a process does before the game's first frame; the executable and the journeys share it.</summary>
public static class GameSetup
{
    public const string BootScene = "Scenes/Boot";

    public static void Prepare(string playerFolder)
    {
        // The device notes the user's language before the process gives it up.
        RuntimeHelpers.RunClassConstructor(typeof(Device).TypeHandle);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        try
        {
            Folders.UsePlayer(playerFolder);
            File.Create(Folders.Persistent + "/.writable", 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartFailure($"The folder {playerFolder} cannot be written to; choose another with --data.");
        }

        if (!Directory.Exists(Folders.Packaged))
            throw new StartFailure($"The content pack is missing from {Folders.Packaged}; build src/desktop again.");
    }

    /// <summary>The game takes every desktop for a strong one, so without a graphics card it is started at its lowest.</summary>
    public static void SuitQualityToDisplay()
    {
        if (Device.DrawsInSoftware && !StoredSettings.Has(GamePerformance.QUALITYSAVE))
            StoredSettings.SetInt(GamePerformance.QUALITYSAVE, GamePerformance.LOW_LEVEL);
    }

    /// <summary>Has a spare core compile, ahead of need, the code that the player's last start ran.</summary>
    public static void CompileAhead()
    {
        ProfileOptimization.SetProfileRoot(Folders.Cache);
        ProfileOptimization.StartProfile("start.jit");
    }

    /// <summary>Puts the stand-ins behind the phone seam and loads the first scene, if any.</summary>
    public static void Load(string? scene)
    {
        StandInAttribute.ProvideAll();
        if (scene != null && Scenes.Load(scene) == null)
            throw new StartFailure($"The content pack in {Folders.Packaged} is damaged; build src/desktop again.");
    }
}
