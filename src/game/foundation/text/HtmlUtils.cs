using System.Text;
using System.Text.RegularExpressions;

/// <summary>Builds the markup of labels, and the links and colour spans that chat cells cut apart again.</summary>
public static class HtmlUtils
{
    private const string LinkParameterEnd = "ahref>";

    public static string getUiColorText(string str, string color) => $"[{color}]{str}[-]";

    public static string getUiUnderLineText(string str) => $"[u]{str}[/u]";

    public static string getUiBoradCastColorText(string str, string color) => $"<c href={color}chref>{str}</c>";

    public static string getUiBoradcastEventColorText(string str, string eventparam, string color) =>
        Link(getUiBoradCastColorText(getUiUnderLineText(str), color), eventparam);

    public static string getUiEventColorText(string str, string eventparam, string color) =>
        getUiEventColorTextWithoutline(getUiUnderLineText(str), eventparam, color);

    public static string getUiEventColorTextWithoutline(string str, string eventparam, string color) =>
        Link(getUiColorText(str, color), eventparam);

    /// <summary>Replaces each link by its text.</summary>
    public static string getUiEventTextWithoutEvent(string str) =>
        string.Concat(Split(str, StringUtils.eventstart).Select(piece => organizeData(Split(piece, StringUtils.evnetend))));

    /// <summary>Given the inside of a link and what follows it, drops the link's parameter.</summary>
    public static string organizeData(string[] arrones) =>
        arrones.Length > 1 && Split(arrones[0], LinkParameterEnd) is [_, var text, ..] ? text + arrones[1] : arrones[0];

    /// <summary>Downloads a text, blocking until it is there.</summary>
    public static string getHtmlContent(string url)
    {
        using var client = new HttpClient(new HttpClientHandler { UseDefaultCredentials = true });
        return Encoding.Default.GetString(client.GetByteArrayAsync(url).GetAwaiter().GetResult());
    }

    private static string Link(string text, string eventparam) =>
        StringUtils.eventstart + eventparam + LinkParameterEnd + text + StringUtils.evnetend;

    private static string[] Split(string text, string tag) =>
        Regex.Split(text, Regex.Escape(tag), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
}
