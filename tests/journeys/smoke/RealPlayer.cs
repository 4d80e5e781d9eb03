using SkiaSharp;

namespace Purrlieu.Journeys;

/// <summary>
/// A new player at a real window, who goes by the picture and by what reaches the sandbox. Each step is repeated until it has
/// worked, so its point is one where a click too many does no harm on the next screen.
/// </summary>
internal sealed class RealPlayer(RealGame game, SandboxControl sandbox)
{
    private const int ButtonReach = 100, FieldReach = 90, CloseReach = 24;

    private static readonly SKColor MainButton = new(0xFF, 0x9F, 0x5A), SecondButton = new(0x6C, 0xC9, 0xB8);
    private static readonly SKColor Alert = new(0xF2, 0x64, 0x5A), Ink = new(0x5B, 0x40, 0x34);

    private static readonly Vector2 NewHere = new(533, 106), RegisterButton = new(798, 170);
    private static readonly Vector2 NameField = new(650, 528), PasswordField = new(650, 456), RepeatField = new(650, 384);
    private static readonly Vector2 CloseNews = new(1151, 646), Next = new(1050, 87), FirstAnswer = new(900, 500);
    private static readonly Vector2 Stick = new(150, 140), StickPushed = new(150, 240);

    public async Task Register(string name)
    {
        await game.WaitFor(() => game.Shows(SecondButton, NewHere, ButtonReach), "the account window");
        await game.WaitFor(() => game.Shows(MainButton, RegisterButton, ButtonReach), "the form", () => game.Click(NewHere));
        await Fill(NameField, name);
        await Fill(PasswordField, LoginSteps.Password);
        await Fill(RepeatField, LoginSteps.Password);
        await ClickUntilAsked(RegisterButton, "/account/regist/regist");
    }

    // Once the news is closed, the same point is a part of "click anywhere".
    public async Task EnterGame()
    {
        await game.WaitFor(() => game.Shows(Alert, CloseNews, CloseReach), "the news");
        await ClickUntilAsked(CloseNews, "user_auth_c2s");
    }

    // All three windows have their button in one place.
    public Task CreateRole() => ClickUntilAsked(Next, "create_role_request_c2s");

    public Task FollowGuide() => ClickUntilAsked(FirstAnswer, "role_guide_add_c2s");

    public async Task Walk()
    {
        await game.WaitFor(() => WasAsked("role_move_c2s"), "the first step", () =>
        {
            game.Desktop.Do("mouseup", 1);
            game.MoveTo(Stick);
            game.Desktop.Do("mousedown", 1);
            game.MoveTo(StickPushed);
        });
        game.Desktop.Do("mouseup", 1);
        await game.WaitFor(() => WasAsked("role_move_stop_c2s"), "the walk to end");
    }

    // Letters show that the field has the keyboard; the text then replaces them.
    private async Task Fill(Vector2 field, string text)
    {
        await game.WaitFor(() => game.Shows(Ink, field, FieldReach), "a field to take the keyboard", () =>
        {
            game.Click(field);
            game.Desktop.Do("type", "mmm");
        });
        game.Desktop.Do("key", "ctrl+a");
        game.Desktop.Do("type", text);
    }

    private Task ClickUntilAsked(Vector2 point, string request) => game.WaitFor(() => WasAsked(request), request, () => game.Click(point));

    private bool WasAsked(string request) => sandbox.Requests.Any(asked => asked.Contains(request));
}
