using Module;

namespace Purrlieu.Journeys;

/// <summary>Picks a mini game from the main screen's menu and queues for it, as a player does.</summary>
public static class MiniGameSteps
{
    /// <summary>The cells of the choice window, in the order of their rows.</summary>
    public const int HideBall = 0, Carousel = 1;

    private const string Menu = MainScreenSteps.Corner + "Listpanel/node/";
    private const string RoundWayOut = "LeftTop/closeBtn";

    // The longest that residents take to fill a queue: the first comes after ten seconds, each next one five later.
    private const int QueueSeconds = 40;

    extension(Game game)
    {
        public void OpenMiniGames()
        {
            game.ClickMain(MainScreenSteps.Corner + "btnform/listBtn");
            game.ClickMain(Menu + "minigamebtn");
            game.WaitForWindow(WndNameDefine.MINIGAME_CHOOSE_WND);
        }

        public void ChooseMiniGame(int cell) =>
            game.Click(PopWindowManager.Instance.Find<MiniGameChooseWnd>()!.Node.GetAllBelow<MiniGameChooseCell>()[cell].Node);

        /// <summary>
        /// Residents take the free seats of a queue seconds apart by the sandbox's clock: the clocks leap ahead a second at a
        /// time until the condition holds, so that a loaded machine, whose frames are slow, does not wait them out.
        /// </summary>
        public void LeapUntil(Func<bool> until, string what)
        {
            for (var leap = 0; leap < QueueSeconds && !until(); leap++)
            {
                game.Skip(TimeSpan.FromSeconds(1));
                game.Frames(3);
            }

            game.WaitFor(until, what);
        }

        /// <summary>Waits for a ranking and takes its picture once it has popped in.</summary>
        public void SeeRanking(string window, string picture)
        {
            game.WaitForWindow(window);
            game.Play(0.5);
            game.Screenshot(picture);
        }

        /// <summary>Leaves by a button of the game's screen or ranking, and waits to be back in town.</summary>
        public void QuitToTown(string window, string button, Func<bool> inGame)
        {
            if (button == RoundWayOut)
                game.LeaveRound(window);
            else
                game.Click(window, button);
            game.WaitFor(() => !inGame(), "the way out");
            game.WaitForWindow("MainUI");
            game.WaitFor(() => game.Me != null && game.Me.GetIsInSelfControl(), "the player back in town");
        }

        /// <summary>The back arrow of a game's screen, and yes to the question whether to leave the round.</summary>
        public void LeaveRound(string screen)
        {
            game.Click(screen, RoundWayOut);
            game.Click(WndNameDefine.COMMON_DIALOG, "actionnode/shownode/Bottom/BtnOK");
        }

        /// <summary>Takes a seat in the queue; the last seat to fill starts the game at once, and the queue's window goes with the town.</summary>
        public void QueueFor(int cell, string matchWindow, Func<bool> loading)
        {
            game.OpenMiniGames();
            game.ChooseMiniGame(cell);
            game.WaitFor(() => PopWindowManager.Instance.isOpen(matchWindow) || loading(), "a seat in the queue");
        }
    }
}
