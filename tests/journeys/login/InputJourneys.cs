/*
 * Types a password holding an emoji and counts the dots the field shows.
 */
using Purrlieu.Engine.UI;
using static Purrlieu.Journeys.LoginSteps;

namespace Purrlieu.Journeys;

public class InputJourneys
{
    [Fact]
    public Task A_password_with_an_emoji_shows_one_dot_for_each_character() => Journey.Run(Start.Fresh, game =>
    {
        game.WaitForWindow(Accounts);
        game.Type(Accounts, LoginPage + "password/Editor", "cat😺pie");

        var shown = game.Node(Accounts, LoginPage + "password/Editor").Get<TextInput>()!.Label!.Text;
        // The emoji takes two UTF-16 units, so the string's length is 8, but 3 + 1 + 3 characters
        // must give 7 dots.
        Assert.Equal(7, shown.Count(unit => unit == '•'));
        game.Play(0.5);
        game.Screenshot("login-password");
    });
}
