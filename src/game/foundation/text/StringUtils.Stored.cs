/*
 * Keeps an array of strings in a single text setting and cuts it apart again on reading.
 * SetStringArray records the length of each string in a header, and GetStringArray walks through
 * those lengths in the same order, so the strings need no separator or escaping. The bar cannot
 * occur in Base64, so the first one ends the header even if the strings contain bars. A damaged
 * setting is logged and read as an empty array.
 */
using System.Buffers.Binary;

public static partial class StringUtils
{
    private const char HeaderEnd = '|';
    /// <summary>
    /// Base64 comes in groups of four characters, so even the single kind byte of an empty array
    /// takes four.
    /// </summary>
    private const int ShortestHeader = 4;

    /// <summary>
    /// The number is stored as the first byte of the header, so renumbering a kind would make
    /// existing settings unreadable.
    /// </summary>
    public enum ArrayType
    {
        Float = 0,
        Int32 = 1,
        Bool = 2,
        String = 3,
        Vector2 = 4,
        Vector3 = 5,
        Quaternion = 6,
        Color = 7,
    }

    /// <summary>Keeps strings in one stored setting: their kind and lengths in Base64, a bar, then the strings joined.</summary>
    public static bool SetStringArray(string key, string?[] stringArray)
    {
        // One byte for the kind and four for each length, so three strings take 13 bytes.
        var header = new byte[1 + sizeof(int) * stringArray.Length];
        header[0] = (byte)ArrayType.String;
        for (var i = 0; i < stringArray.Length; i++)
        {
            // A null ends the method before anything is stored, so the previous setting stays as
            // it was.
            if (stringArray[i] is not { } text)
            {
                Log.Error("Can't save null entries in the string array when setting " + key);
                return false;
            }

            BinaryPrimitives.WriteInt32LittleEndian(LengthOf(header, i), text.Length);
        }

        StoredSettings.SetText(key, Convert.ToBase64String(header) + HeaderEnd + string.Concat(stringArray));
        return true;
    }

    public static string[] GetStringArray(string key)
    {
        if (!StoredSettings.Has(key))
            return [];

        var stored = StoredSettings.GetText(key);
        var at = stored.IndexOf(HeaderEnd);
        // Larger than needed, as Base64 yields at most three bytes for four characters; the
        // decoder fails if its buffer is too small.
        var header = new byte[stored.Length];
        // A missing bar gives -1 and is caught by the first test, before the text is sliced. White
        // space alone decodes to zero bytes, hence the last test.
        if (at < ShortestHeader || !Convert.TryFromBase64String(stored[..at], header, out var headerSize) || headerSize == 0)
            return Corrupt(key);

        if (header[0] != (byte)ArrayType.String)
        {
            Log.Error(key + " is not a string array");
            return [];
        }

        var strings = new string[(headerSize - 1) / sizeof(int)];
        at++;
        for (var i = 0; i < strings.Length; i++)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(LengthOf(header, i));
            // Compares with what is left of the text instead of adding to the position, which a
            // huge stored length could overflow.
            if (length < 0 || length > stored.Length - at)
                return Corrupt(key);

            strings[i] = stored.Substring(at, length);
            at += length;
        }

        return strings;
    }

    /// <summary>A self-check of the stored arrays, which reports to the console.</summary>
    public static void TestSaveStringArray()
    {
        const string key = "TTT";
        // The lengths need one to three bytes, and the run of bars checks that only the first bar
        // in the setting counts as the header's end.
        string[] written = [new('a', 300), new(HeaderEnd, 1000), new('猫', 70000)];
        SetStringArray(key, written);
        var read = GetStringArray(key);
        Log.Info($"TestSaveStringArray length 3 t1:{written.Length} t2:{read.Length}");
        for (var i = 0; i < written.Length; i++)
        {
            // A missing entry reads as null and is reported as an error, where plain indexing
            // would throw on a short result.
            if (read.ElementAtOrDefault(i) != written[i])
                Log.Info($"test error !!! {i}");
        }

        Log.Info("test over !!! ");
    }

    private static Span<byte> LengthOf(byte[] header, int index) => header.AsSpan(1 + sizeof(int) * index);

    private static string[] Corrupt(string key)
    {
        Log.Error("Corrupt preference file for " + key);
        return [];
    }
}
