/*
 * Builds the notice board afresh for each GET of the path, so the date and the announcements are
 * those of the moment. Page walks AnnouncementEndpoints.Announcements from last to first and makes
 * one article of each. The date, captions and paragraphs pass through Html before they enter the
 * markup.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Purrlieu.Sandbox;

/// <summary>The town's notice board as a web page, where the link of the news mail leads.</summary>
public sealed class NewsEndpoints(SandboxClock clock) : IEndpoints
{
    public const string Path = "/news";

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet(Path, () => Results.Content(Page(), "text/html; charset=utf-8"));

    private string Page()
    {
        var page = new StringBuilder();
        page.Append("<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><title>Purrlieu: the town's notice board</title>");
        page.Append("<style>body{font-family:sans-serif;background:#FFF8EC;color:#5B4034;max-width:40em;margin:2em auto;padding:0 1em}");
        page.Append("h1{color:#FF9F5A}article{background:#F6E7CE;border-radius:24px;padding:.5em 1.5em;margin:1em 0}</style></head><body>");
        page.Append("<h1>The town's notice board</h1>");
        page.Append(CultureInfo.InvariantCulture, $"<p>{Html($"{clock.Today:d MMMM yyyy}")}</p>");
        foreach (var (_, caption, text) in AnnouncementEndpoints.Announcements.Reverse())
        {
            page.Append(CultureInfo.InvariantCulture, $"<article><h2>{Html(caption)}</h2>");
            // An empty line parts paragraphs: "a\n\nb" gives two, while a single line break stays
            // inside its paragraph.
            foreach (var paragraph in text.Split("\n\n"))
                page.Append(CultureInfo.InvariantCulture, $"<p>{Html(paragraph.Trim())}</p>");
            page.Append("</article>");
        }

        page.Append("</body></html>");
        return page.ToString();
    }

    /// <summary>
    /// Turns markup characters into entities, so that a "&lt;" in a caption shows as text.
    /// </summary>
    private static string Html(string text) => WebUtility.HtmlEncode(text);
}
