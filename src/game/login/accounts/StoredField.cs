namespace Module;

/// <summary>How the fields of an account record are stored: free of both separators, and passwords sealed.</summary>
[NoPatchSlots]
public static class StoredField
{
    public const char FieldSeparator = '#';
    public const char RecordSeparator = '@';

    // Both are longer than any name or password that can be typed, so no older plain value starts with one.
    private const string EscapedMark = "$percent-encoded$";
    private const string SealedMark = "$sealed-password$";

    public static string Write(string text) =>
        text.ContainsAny(FieldSeparator, RecordSeparator) || text.StartsWith(EscapedMark, StringComparison.Ordinal)
            ? EscapedMark + Uri.EscapeDataString(text)
            : text;

    public static string Read(string stored) => After(EscapedMark, stored) is { } escaped ? Uri.UnescapeDataString(escaped) : stored;

    public static string WritePassword(string password) => password.Length == 0 ? "" : SealedMark + Secrets.Seal(password);

    /// <summary>A value without the mark is a plain password of an earlier version. One whose key is lost reads as empty.</summary>
    public static string ReadPassword(string stored) => After(SealedMark, stored) is { } box ? Secrets.Open(box) ?? "" : stored;

    private static string? After(string mark, string text) => text.StartsWith(mark, StringComparison.Ordinal) ? text[mark.Length..] : null;
}
