namespace Purrlieu.Journeys;

/// <summary>A new player's photos: the camera under "Go to", its Style panel and its shutter.</summary>
public class PhotoRoadJourneys
{
    private const string Camera = "icon_camera";

    [Fact]
    public Task The_style_panel_shows_the_names_of_the_filters_that_it_lists_whole() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickPicture(Camera);
        game.ClickText("Style");
        game.WaitForText("Golden");
        game.Play(1);
        game.Screenshot("photo-style-panel");

        // The last row that the list shows may end at its foot, but none of its names is cut off there.
        var cut = game.TextsCutByTheirLists();
        Assert.True(cut.Count == 0, $"The Style panel's list cut off {string.Join(", ", cut)} at its foot.");
    });
}
