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

    /// <summary>
    /// The weather button's Filters window stands clear of the buttons down the screen's right edge, as Go to or, indoors, the
    /// way out, where its close button stood over them; and it shows the first row of colours whole under the weather, where
    /// the foot of its list cut that row off through its pictures.
    /// </summary>
    [Fact]
    public Task The_filters_window_stands_clear_of_the_buttons_beside_it_and_shows_its_first_colours_whole() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.ClickPicture(Weather);
            game.WaitForText("Colours");
            game.Play(1);
            game.Screenshot("filters-window");

            var apart = game.GapBetweenPictures(NewPlayerSteps.CloseButton, GoTo);
            Assert.True(apart >= Margin, $"The Filters window's close button stands {apart:F0} pixels from the Go to button");
            var cut = game.PicturesCutByTheirLists("Colours");
            Assert.True(cut.Count == 0, $"The Filters window's list cuts off {string.Join(", ", cut)} at its foot");
            Assert.Contains("Golden", game.ScreenTexts());
        });

    private const string Weather = "icon_weather", GoTo = "icon_map";
    private const float Margin = 16;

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
