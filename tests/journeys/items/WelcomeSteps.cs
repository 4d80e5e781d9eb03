using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>The windows that greet a returning player whose check-in or sign-in waits.</summary>
public static class WelcomeSteps
{
    extension(Game game)
    {
        /// <summary>Closes the check-in and then the calendar, which opens once the check-in is closed.</summary>
        public void CloseWelcome()
        {
            game.Click(game.WaitForWindow(SEVEN_CHECKIN_WND).Find("frame/closeBtn")!);
            game.WaitUntilGone(SEVEN_CHECKIN_WND);
            game.Click(game.WaitForWindow(MONTH_SIGN_WND).Find("BgNode/CloseBtn")!);
            game.WaitUntilGone(MONTH_SIGN_WND);
        }
    }
}
