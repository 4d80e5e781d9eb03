using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>The windows that greet a returning player whose check-in or sign-in waits.</summary>
public static class WelcomeSteps
{
    extension(Game game)
    {
        /// <summary>Closes the check-in, the one window that greets a visit while a day of it waits.</summary>
        public void CloseWelcome()
        {
            game.Click(game.WaitForWindow(SEVEN_CHECKIN_WND).Find("frame/closeBtn")!);
            game.WaitUntilGone(SEVEN_CHECKIN_WND);
        }
    }
}
