/*
 * Fills in the registration page, goes back to the login page and returns, then checks that the
 * rows kept their text and that registering still works.
 */
using Purrlieu.Engine.UI;
using static Purrlieu.Journeys.LoginSteps;

namespace Purrlieu.Journeys;

public class RegisterPageJourneys
{
    [Fact]
    public Task What_was_typed_for_a_new_account_is_still_there_after_a_look_back_at_the_login_page() => Journey.Run(Start.Fresh, game =>
    {
        game.WaitForWindow(Accounts);
        game.Click(Accounts, LoginPage + "btnRegist");
        game.FillForm(RegisterPage, "marmalade");

        game.Click(Accounts, RegisterPage + "btnBack");
        game.Click(Accounts, LoginPage + "btnRegist");
        Assert.Equal("marmalade", Typed(game, "account"));
        Assert.Equal(Password, Typed(game, "password_confirm"));

        game.Click(Accounts, RegisterPage + "btnRegist");
        game.WaitForText("Welcome to Purrlieu!");
    });

    /// <summary>
    /// Reads the input's value rather than its label, since a password's label shows only dots.
    /// </summary>
    private static string Typed(Game game, string row) => game.Node(Accounts, RegisterPage + row + "/Editor").Get<TextInput>()!.Value;
}
