using System.Text.Json.Nodes;

namespace Module;

/// <summary>One piece of a chat line: a text, a run that may hold expression codes, or a link with its payload.</summary>
public class LineItem
{
    public string text = "";
    public string color = ChatColor.CHAT_NORMALTALK;

    /// <summary>0 keeps the text template's size.</summary>
    public int fontsize;

    /// <summary>The payload of a link.</summary>
    public object? data;
    public ChatInfoType type;

    /// <summary>The text's own line breaks are kept.</summary>
    public bool linespecial;

    public JsonObject? Payload => data as JsonObject;

    public static LineItem create(ChatInfoType type, string text, string color, object? data, int fontsize, bool special) =>
        new() { type = type, text = text, color = color, data = data, fontsize = fontsize, linespecial = special };
}
