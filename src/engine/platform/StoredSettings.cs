/*
 * Keeps whole numbers and texts in a dictionary that is read from a JSON file at first use and
 * then held in memory. Setters alter only the dictionary and raise the changed flag; Flush writes
 * the whole dictionary if that flag is up. Forget drops the values along with unsaved changes, so
 * that the next access loads from the private folder of the player then in use.
 */
using System.Globalization;
using System.Text.Json;

namespace Purrlieu.Engine;

/// <summary>Numbers and texts by key that outlive the process. The host flushes them every second and on quitting.</summary>
public static class StoredSettings
{
    private const long LargestFile = 16 << 20;

    private static Dictionary<string, object>? loaded;
    private static bool changed;

    private static string FilePath => Folders.Private + "/settings.json";
    private static Dictionary<string, object> Values => loaded ??= Load();

    // On Windows the user's application data is private already.
    private static FileStreamOptions PrivateFile => OperatingSystem.IsWindows()
        ? new() { Mode = FileMode.Create, Access = FileAccess.Write }
        : new() { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite };

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A value of the other kind counts as missing: after SetText(key, "5") this gives the
    /// fallback, not 5.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is int value ? value : fallback;

    public static string GetText(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>
    /// Floats are kept as culture-independent text, so a number stored with SetInt gives the
    /// fallback here.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetText(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetFloat(string key, float value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetText(string key, string? value) => Set(key, value ?? "");

    public static void Delete(string key) => changed |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        changed = true;
    }

    /// <summary>Writes the changes, so that a crash leaves either the old file or the new one.</summary>
    /// <remarks>The file holds what can sign a player in, so only the user may read it.</remarks>
    public static void Flush()
    {
        if (!changed)
            return;

        // Lowered before the attempt, so a save that fails is logged once and tried again only
        // after another change.
        changed = false;
        try
        {
            Directory.CreateDirectory(Folders.Private);
            var temporary = FilePath + ".tmp";
            // A crash may have left this file behind, and on Unix CreateNew would then fail.
            File.Delete(temporary);
            using (var file = new FileStream(temporary, PrivateFile))
            {
                JsonSerializer.Serialize(file, Values);
                // The bytes must be on the disk and the stream closed before the move, or a crash
                // could leave the real name on a half-written file.
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FilePath}: the settings cannot be saved: {e.Message}");
        }
    }

    internal static void Forget() => (loaded, changed) = (null, false);

    private static void Set(string key, object value)
    {
        // Compared before the value is replaced. Setting 5 over 5 causes no write, but 5 over "5"
        // does, because the types differ.
        changed |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    private static Dictionary<string, object> Load()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            using var file = File.OpenRead(FilePath);
            if (file.Length > LargestFile)
                throw new IOException("The file is too large.");

            using var json = JsonDocument.Parse(file);
            // One bad entry discards them all: a repeated name, a fraction such as 1.5 or a nested
            // object throws, and the catch below starts with an empty dictionary.
            return json.RootElement.EnumerateObject().ToDictionary(
                entry => entry.Name,
                entry => entry.Value.ValueKind == JsonValueKind.String ? (object)entry.Value.GetString()! : entry.Value.GetInt32());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
                                      or InvalidOperationException or FormatException or ArgumentException)
        {
            Log.Error($"{FilePath}: the settings cannot be read and start afresh: {e.Message}");
            return [];
        }
    }
}
