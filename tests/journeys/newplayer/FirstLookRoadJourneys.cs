using static Purrlieu.Journeys.NewPlayerSteps;

namespace Purrlieu.Journeys;

/// <summary>What a newcomer sees of themselves and of the town's first words: their own face, and the chat.</summary>
public class FirstLookRoadJourneys
{
    private const int Poppy = 2;

    [Fact]
    public Task A_newcomer_who_chose_the_girl_sees_her_own_face_in_the_corner() => Journey.Run(Start.NewPlayerAs(Poppy), game =>
    {
        game.WaitFor(() => FacesOf(Poppy).Any(face => game.PicturesShown(face) > 0), "a face of the girl's in the corner");
        Assert.True(game.PicturesShown("touxiang_nan") + game.PicturesShown("touxiang_nv") == 0, "The corner shows everyone's face, not her own");
        game.Screenshot("newplayer-first-look-portrait");
    });

    /// <summary>The portraits of the faces that a newcomer of that role can choose from.</summary>
    public static IEnumerable<string> FacesOf(int role) =>
        Proto.pinch_face_preset_proto.Instance._table.Where(face => face.own_playerid == role).Select(face => face.icon);

    [Fact]
    public Task The_chat_opens_on_the_tab_whose_news_the_strip_showed() => Journey.Run(Start.NewPlayer, game =>
    {
        game.WaitFor(() => game.ScreenTexts().Any(text => text.Contains("Welcome to town")), "the town's welcome in the chat strip");
        game.ClickPicture("icon_chat");
        game.WaitForText("Line 1");
        game.WaitFor(() => game.ScreenTexts().Any(text => text.Contains("Welcome to town")), "the welcome in the chat window");
        Assert.DoesNotContain("Nothing said here yet.", game.ScreenTexts());
        game.Play(0.5);
        game.Screenshot("newplayer-first-look-chat");
    });
}
