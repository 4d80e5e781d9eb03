namespace Purrlieu.Journeys;

/// <summary>A new player's way with the cat that every new role gets: where it goes, what it learns, where more come from.</summary>
public class CatRoadJourneys
{
    private const string Cat = "Mochi";

    [Fact]
    public Task The_skill_slots_lead_a_new_player_to_the_trainer_who_teaches_the_cat() => Journey.Run(Start.NewPlayer, game =>
    {
        game.TakeTheCatAlong();
        game.OpenCatMenu(Cat);
        game.ClickText("Skills");
        game.ClickPicture("icon_weizhi");
        game.WaitForText("cat trainer");
        game.Screenshot("newplayer-cat-skill-slot");

        game.ClickText("Take me there");
        game.WaitForText(NewPlayerSteps.Arrived);
        game.Play(1);
        game.Screenshot("newplayer-cat-trainer");
        game.ClickText("Cat lessons");
        game.WaitForText("Cat school");
        game.Play(1);
        game.Screenshot("newplayer-cat-school");
        game.ClickText("Sit");
        game.WaitForText("has learned to");
        game.Screenshot("newplayer-cat-learned");
    });

    [Fact]
    public Task The_cats_window_points_the_way_to_more_cats() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText("Cats");
        game.WaitForText(Cat);
        game.Play(1);
        game.Screenshot("newplayer-cat-list");

        game.ClickText("More cats");
        game.WaitForText(NewPlayerSteps.Arrived);
        game.Play(1);
        game.Screenshot("newplayer-cat-capsules");
    });

    [Fact]
    public Task A_cat_is_sent_to_work_by_its_name_and_comes_back_with_a_reward() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText("Jobs");
        game.ClickText("Bakery");
        game.WaitForText("Send a team");
        game.Play(0.5);
        Assert.DoesNotContain("Kitten", game.ScreenTexts());
        game.ClickText(Cat);
        game.Screenshot("newplayer-cat-team");
        game.ClickText("Go to work");
        game.WaitFor(() => !game.SeesText("Send a team"));

        game.Skip(TimeSpan.FromHours(1.1));
        game.ClickText("Back home!");
        game.Play(1);
        game.Screenshot("newplayer-cat-reward");
        game.ClickText("Collect");
        game.WaitFor(() => !game.SeesText("Back home!"));
        game.Escape();
        game.WaitForText("5015");
    });
}
