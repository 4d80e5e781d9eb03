/*
 * Encodes a texture as JPEG, writes it into a folder and, on two platform channels, passes the
 * written path on to that channel's SDK. SaveAndDeleteTextureAsJPG clears the photo folder and
 * then takes the same route through SaveTextureAsJPG, which gets the final path from SaveBytes.
 */
using System.Globalization;

/// <summary>Saves photos, and hands them to the gallery on the channels that have one.</summary>
[NoPatchSlots]
public static class FileSaveUtil
{
    /// <summary>Saves a photo in place of all earlier ones.</summary>
    public static void SaveAndDeleteTextureAsJPG(Texture texture2D, int quality)
    {
        var folder = FileUtils.getSDCardPath() + "cat/";
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        SaveTextureAsJPG(folder, texture2D, quality);
    }

    public static void SaveTextureAsJPG(string directory, Texture texture2D, int quality)
    {
        var name = $"catphoto{Clock.Time.ToString(CultureInfo.InvariantCulture)}.jpg";
        var path = SaveBytes(texture2D.EncodeJpeg(quality), directory, name);
        // With no current platform the value is null and matches no case, so the photo is only
        // stored.
        switch (PlatformManager.Instance.CurPlatform != null ? PlatformManager.Instance.CurPlatform.ChannelType : (PlatformChannelType?)null)
        {
            case PlatformChannelType.HALVO_STANDALONE:
                HalvoApp.HalvoStandaloneSDK.savetomedia(path);
                break;
            case PlatformChannelType.Plat_917:
                HalvoApp.HalvoAppSDK.savetomedia(path);
                break;
        }
    }

    public static string SaveBytes(byte[] bytes, string directory, string fileNameWithExtension)
    {
        // Needed because the caller may just have deleted this folder; an existing one is left as
        // it is.
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, fileNameWithExtension);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
