/*
 * Turns a marked-up string into a RichLine whose pieces follow the order of the text. Cut splits
 * at link starts and separates each link's payload, text and remainder; AddLink makes the link
 * piece, and CutColors splits the other text into coloured and plain pieces. A link without its
 * end marker falls back to text. The methods share no changing state, so each call stands alone.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Module;

/// <summary>Cuts a system line into its texts, colour spans and links.</summary>
public static class ChatLineCutter
{
    public const string LinkStart = "<a href=", LinkPayloadEnd = "ahref>", LinkEnd = "</a>";
    public const string ColorStart = "<c href=", ColorValueEnd = "chref>", ColorEnd = "</c>";
    public const string LinkColor = "ffffff";

    private static readonly string[] Markers = [LinkStart, LinkPayloadEnd, LinkEnd, ColorStart, ColorValueEnd, ColorEnd];

    public static RichLine Cut(string line)
    {
        var rich = new RichLine();
        foreach (var piece in Split(line, LinkStart))
        {
            var parts = Split(piece, LinkEnd);
            if (parts.Length == 1)
            {
                CutColors(rich, parts[0]);
                continue;
            }

            var link = Split(parts[0], LinkPayloadEnd);
            if (link.Length < 2)
            {
                CutColors(rich, parts[0]);
                continue;
            }

            // A payload that is no object cannot act, and its text shows as it stands.
            if (ReadPayload(link[0]) is { } payload)
                AddLink(rich, link[1], payload);
            else
                CutColors(rich, link[1]);
            // Added after the link to keep the order, and cut for colour spans of its own.
            CutColors(rich, parts[1]);
        }

        return rich;
    }

    /// <summary>Takes every marker of the link and colour forms out of a text that a player wrote, until none is left.</summary>
    public static string RemoveMarkers(string? text)
    {
        var clean = text ?? "";
        var before = "";
        // Taking one marker out can join its neighbours into another: ahahref>ref> becomes ahref>
        // in the first pass and empty in the second. Each pass that changes the text shortens it,
        // so the loop ends.
        while (before != clean)
        {
            before = clean;
            foreach (var marker in Markers)
                clean = clean.Replace(marker, "", StringComparison.OrdinalIgnoreCase);
        }

        return clean;
    }

    /// <summary>
    /// Null both for broken JSON and for valid JSON that is no object, such as 5 or [1].
    /// </summary>
    public static JsonObject? ReadPayload(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A broadcast's link text still holds its colour span: the link takes the span's colour and shows the text inside.
    private static void AddLink(RichLine rich, string text, JsonObject payload)
    {
        var color = LinkColor;
        var span = Split(text, ColorStart);
        // For A, then a span of colour ff0000 around B, then C, the link shows ABC in ff0000;
        // without a colour value it stays ffffff.
        if (span.Length >= 2 && Split(span[1], ColorEnd) is var inner && Split(inner[0], ColorValueEnd) is [var value, var shown, ..])
            (color, text) = (value, span[0] + shown + (inner.Length > 1 ? inner[1] : ""));

        rich.addLineItem(ChatInfoType.LINK_TEXT, text, color, payload, true);
    }

    private static void CutColors(RichLine rich, string text)
    {
        foreach (var piece in Split(text, ColorStart))
        {
            var parts = Split(piece, ColorEnd);
            if (parts.Length == 1)
            {
                // Empty texts are stored as well; RichTextView skips them when it lays the line
                // out.
                rich.addLineItem(ChatInfoType.TEXT, parts[0], ChatColor.CHAT_NORMALTALK, null, true);
                continue;
            }

            var span = Split(parts[0], ColorValueEnd);
            if (span.Length >= 2)
            {
                rich.addLineItem(ChatInfoType.TEXT, span[1], span[0], null, true);
                rich.addLineItem(ChatInfoType.TEXT, parts[1], ChatColor.CHAT_NORMALTALK, null, true);
            }
            else
            {
                rich.addLineItem(ChatInfoType.TEXT, parts[0], ChatColor.CHAT_NORMALTALK, null, true);
            }
        }
    }

    /// <summary>
    /// Ignores case and gives at least one part, possibly empty. The separator must not be empty,
    /// or the search would stay at the same place.
    /// </summary>
    private static string[] Split(string text, string separator)
    {
        var parts = new List<string>();
        var start = 0;
        int at;
        while ((at = text.IndexOf(separator, start, StringComparison.OrdinalIgnoreCase)) >= 0)
        {
            parts.Add(text[start..at]);
            start = at + separator.Length;
        }

        parts.Add(text[start..]);
        return [.. parts];
    }
}
