/*
 * Collects form fields and encodes them as a request body. Add and AddFile append to one list and
 * return the form for chaining. Encode decides the format only when called: a single file name
 * makes the whole form multipart, otherwise it becomes name=value pairs joined by "&". ContentType
 * decides from the same list, so read it after the last field is added, or it may not match the
 * body.
 */
using System.Globalization;
using System.Text;

namespace Purrlieu.Engine;

/// <summary>The fields of a POST: URL-encoded, or multipart once it holds a file.</summary>
public sealed class WebForm
{
    internal const string UrlEncoded = "application/x-www-form-urlencoded";

    private readonly List<Field> fields = [];
    /// <summary>
    /// Header and body must name the same boundary, so it is made once per form; being random, it
    /// is very unlikely to occur inside a field.
    /// </summary>
    private readonly string boundary = Guid.NewGuid().ToString("N");

    public string ContentType => IsMultipart ? $"multipart/form-data; boundary={boundary}" : UrlEncoded;

    private bool IsMultipart => fields.Exists(each => each.FileName != null);

    public WebForm Add(string name, string value)
    {
        // The null file name marks a plain field. The media type is sent only if another field
        // makes the form multipart.
        fields.Add(new Field(name, Encoding.UTF8.GetBytes(value), null, "text/plain; charset=utf-8"));
        return this;
    }

    public WebForm AddFile(string name, byte[] bytes, string fileName, string mediaType = "application/octet-stream")
    {
        fields.Add(new Field(name, bytes, fileName, mediaType));
        return this;
    }

    /// <summary>
    /// Escapes a text as a form field or a query value: UTF-8, a space as "+", and all but letters, digits and "*-._" as
    /// "%XX". <see cref="Uri.EscapeDataString(string)"/> is the escaping that writes a space as "%20".
    /// </summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        // UTF-8 needs at most four bytes for a rune, so one buffer serves the whole loop. "é"
        // fills two of them and becomes "%C3%A9".
        Span<byte> bytes = stackalloc byte[4];
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == ' ')
            {
                escaped.Append('+');
            }
            else if (rune.IsAscii && (char.IsAsciiLetterOrDigit((char)rune.Value) || "*-._".Contains((char)rune.Value)))
            {
                escaped.Append((char)rune.Value);
            }
            else
            {
                foreach (var one in bytes[..rune.EncodeToUtf8(bytes)])
                    escaped.Append('%').Append(one.ToString("X2", CultureInfo.InvariantCulture));
            }
        }

        return escaped.ToString();
    }

    public byte[] Encode()
    {
        if (!IsMultipart)
        {
            // Escape leaves nothing but ASCII, so this encoding loses nothing: the field "name"
            // with "Tom & Co" gives "name=Tom+%26+Co". A form without fields gives an empty body.
            return Encoding.ASCII.GetBytes(string.Join('&', fields.Select(field =>
                $"{Escape(field.Name)}={Escape(Encoding.UTF8.GetString(field.Bytes))}")));
        }

        var body = new MemoryStream();
        foreach (var field in fields)
        {
            var file = field.FileName == null ? "" : $"; filename={Quote(field.FileName)}";
            var disposition = $"form-data; name={Quote(field.Name)}{file}";
            body.Write(Encoding.UTF8.GetBytes(
                $"--{boundary}\r\nContent-Disposition: {disposition}\r\nContent-Type: {field.MediaType}\r\n\r\n"));
            body.Write(field.Bytes);
            // This line break belongs to the boundary that follows and not to the field's bytes.
            body.Write("\r\n"u8);
        }

        body.Write(Encoding.ASCII.GetBytes($"--{boundary}--\r\n"));
        return body.ToArray();
    }

    /// <summary>
    /// A quote would end the quoted name early and a line break would end the header, so a"b
    /// becomes "a%22b".
    /// </summary>
    private static string Quote(string text) => $"\"{text.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";

    private sealed record Field(string Name, byte[] Bytes, string? FileName, string MediaType);
}
