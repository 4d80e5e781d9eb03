/*
 * Answers a GET with a fixed set of notes as JSON. Nothing is stored, so each request builds the
 * answer anew from the static array and the clock.
 */
namespace Purrlieu.Sandbox;

/// <summary>The announcements of the login screen. The game shows the last one first.</summary>
public sealed class AnnouncementEndpoints(SandboxClock clock) : IEndpoints
{
    /// <summary>
    /// Order matters: ids are numbered by position, so "Your town" gets 1 and "Welcome" 2, and a
    /// note appended here becomes the one shown first.
    /// </summary>
    internal static readonly (string Tab, string Caption, string Text)[] Announcements =
    [
        ("Your town", "This town lives on your computer", """
            Your account, your home and your cats are kept right here, and nothing is sent over the internet.

            Every server on the list leads to the same town, so pick the name that you like best.

            Start a second game with another data folder and the two of you will meet in the plaza.
            """),
        ("Welcome", "Welcome to Purrlieu!", """
            The kettle is on, the fountain is running and somebody has already fallen asleep on your doorstep.

            Pick a look, take a stroll through town and say hello to the neighbours. There is no hurry here: the cats have set the pace.

            Close this note and click anywhere to begin.
            """),
    ];

    /// <summary>
    /// The property names go out as the JSON keys, so renaming one changes the answer. Every note
    /// bears the day of the request, not one of its own.
    /// </summary>
    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/announcements", () => new
    {
        result = "ok",
        contents = Announcements.Select((announcement, index) => new
        {
            id = index + 1,
            tab_caption = announcement.Tab,
            caption = announcement.Caption,
            contents = announcement.Text,
            date = $"{clock.Today:d MMMM yyyy}",
            banner = "",
        }),
    });
}
