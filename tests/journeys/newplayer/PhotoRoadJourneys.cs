namespace Purrlieu.Journeys;

/// <summary>A new player's photos: the camera under "Go to", its Style panel and its shutter.</summary>
public class PhotoRoadJourneys
{
    private const string Camera = "icon_camera", Shutter = "icon-paizhaomoshi", Saved = "Photo saved";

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

    [Fact]
    public Task The_shutter_says_that_the_photo_was_kept_while_the_player_looks_up() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickPicture(Camera);
        game.Play(1);
        game.ClickPicture(Shutter);

        // A player who looks up from the shutter a few seconds later still sees the photo and the word that it was kept.
        game.Play(3);
        game.Screenshot("photo-saved");
        Assert.True(game.SeesText(Saved), "Nothing on screen said that the photo was taken.");
        game.WaitFor(() => !game.SeesText(Saved));
        Assert.True(game.SeesPicture(Shutter), "The shutter went with the word that the photo was kept.");
    });
}
