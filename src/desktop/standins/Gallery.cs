namespace Purrlieu.Desktop;

/// <summary>Where saved photos go.</summary>
public static class Gallery
{
    /// <summary>The player's own folder, until the executable points this at the user's pictures.</summary>
    public static string Folder { get => field ?? Folders.Player + "/pictures"; set; }

    public static void UseUsersPictures()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (pictures.Length > 0)
            Folder = Path.Combine(pictures, App.Name);
    }

    /// <summary>Copies a photo in under its date, since the game's own file names repeat from run to run.</summary>
    public static void Add(string photo)
    {
        var (date, extension) = ($"{Device.UtcNow.ToLocalTime():yyyy-MM-dd HH.mm.ss}", Path.GetExtension(photo));
        var target = Path.Combine(Folder, date + extension);
        for (var number = 2; File.Exists(target); number++)
            target = Path.Combine(Folder, $"{date} ({number}){extension}");

        try
        {
            Directory.CreateDirectory(Folder);
            File.Copy(photo, target);
            Log.Info($"Photo saved as {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The photo cannot be saved as {target}: {e.Message}");
        }
    }
}
