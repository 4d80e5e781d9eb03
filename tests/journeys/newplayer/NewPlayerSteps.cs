using System.Globalization;

namespace Purrlieu.Journeys;

/// <summary>What new players do on many roads, with nothing but what the screen shows them.</summary>
public static class NewPlayerSteps
{
    public const string Arrived = "Here we are!";
    public const string CloseButton = "icon_close";
    private const string GoToButton = "icon_map";

    // Windows that greet an arrival open one after another, each a moment after the last one closed.
    private const double Pause = 0.6;
    private const int MostWindowsAtOnce = 8;
    private const int MostTaps = 10;
    private const int TurnsRound = 8;

    // A ride's loading screen shows for a few frames at the least, where a window popping up hides the button a frame.
    private const int CoveredFrames = 2;
    private const double WayBeginsWithin = 8;
    private const int MostGoes = 3;
    private const string Places = "Where shall we go?";
    private const string AFewSteps = "It's only a few steps from here!";

    extension(Game game)
    {
        /// <summary>Opens the menu behind the button in the top right corner.</summary>
        public void OpenMenu() => game.ClickPicture("icon_menu");

        /// <summary>
        /// Picks a place under "Go to" and waits to be there: a walk ends when the game says so, and a ride once the loading
        /// screen, which hides the main screen and its windows alike, has come and gone. A window that pops up meanwhile is
        /// no arrival: where the way did not begin, the player closes what stands in it and asks again, until the game takes
        /// him there or tells him that it is only a few steps away.
        /// </summary>
        public void GoTo(string place) => game.SetOff(place, () =>
        {
            if (!game.SeesText(Places))
                game.ClickText("Go to");
            game.ClickText(place);
        });

        /// <summary>Asks under "Go to" for the house of that number on the street and waits to be there, as <see cref="GoTo"/> does.</summary>
        public void GoToHouse(int number) => game.SetOff($"house {number}", () =>
        {
            if (!game.SeesText(Places))
                game.ClickText("Go to");
            game.ClickText("House number");
            game.Type(number.ToString(CultureInfo.InvariantCulture));
            game.ClickText("Go");
        });

        private void SetOff(string place, Action ask)
        {
            for (var go = 0; go < MostGoes; go++)
            {
                ask();
                if (game.Travels())
                    return;
                game.Screenshot($"go-to-{place.Replace(' ', '-')}-did-not-begin");
                game.CloseWhatPoppedUp();
            }
            throw new JourneyFailure($"The player asked {MostGoes} times to go to {place} and never set off.");
        }

        /// <summary>
        /// Whether the way just asked for ends at its place; false when nothing showed that it began. The loading screen
        /// is told from a window that pops up by the screen's lasting without both the "Go to" button and a red button.
        /// </summary>
        private bool Travels()
        {
            var (covered, waited, hasBeenCovered) = (0, 0.0, false);
            game.WaitFor(() =>
            {
                waited += game.FrameSeconds;
                var isHidden = !game.SeesPicture(GoToButton) && !game.SeesPicture(CloseButton);
                covered = isHidden ? covered + 1 : 0;
                hasBeenCovered |= covered >= CoveredFrames;
                return game.SeesText(Arrived) || game.SeesText(AFewSteps) || hasBeenCovered && !isHidden
                    || !hasBeenCovered && covered == 0 && waited > WayBeginsWithin;
            }, "the way to end");
            return game.SeesText(Arrived) || game.SeesText(AFewSteps) || hasBeenCovered;
        }

        /// <summary>Goes home, to the own house's lane under "Go to", up its path and in at the door, until the room's Decorate shows.</summary>
        public void WalkIntoTheOwnRoom()
        {
            game.GoTo("Home");
            game.CloseWhatPoppedUp();
            game.GoTo("My house");
            // The stick is let go as the way in begins, when the street and the house's button over its sign go.
            Assert.True(game.PushStickUntil(0, () => !game.SeesPicture("icon_home"), 6), "The front door led nowhere.");
            game.WaitForText("Decorate");
        }

        /// <summary>Goes home to the street of houses, to his own house on it, and in at its front door to his room.</summary>
        public void GoIntoMyRoom()
        {
            game.GoTo("Home");
            game.CloseGreetings();
            game.GoTo("My house");
            game.CloseGreetings();
            Assert.True(game.PushStickUntil(0, () => game.SeesText("Party"), atMostSeconds: 6), "The front door led nowhere.");
            game.CloseGreetings();
        }

        /// <summary>Closes the windows that greet an arrival, such as the day's check-in, by their red buttons.</summary>
        public void CloseGreetings()
        {
            for (game.Play(1.5); game.SeesPicture(CloseButton); game.Play(0.8))
                game.ClickPicture(CloseButton);
        }

        /// <summary>
        /// Joins a round of the carousel from the menu's Games, leaves it a moment after it starts and goes back to town;
        /// <paramref name="asItLoads"/> runs once the round's loading shows.
        /// </summary>
        public void LeaveACarouselRound(Action? asItLoads = null)
        {
            game.OpenMenu();
            game.ClickPicture("icon_games");
            game.ClickText("Carousel");
            if (asItLoads != null)
            {
                game.WaitFor(() => game.SeesText(" %"), "the round to begin loading");
                asItLoads();
            }

            game.WaitForText("Stay on the carousel!");
            game.WaitFor(() => !game.SeesText("Stay on the carousel!"), "the round to start");
            game.Play(1);
            game.ClickPicture("icon_back");
            game.ClickText("Leave");
            game.ClickText("Back to town");
        }

        /// <summary>Has the new role's cat follow, as the cats' window offers, and closes the window.</summary>
        public void TakeTheCatAlong()
        {
            game.ClickText("Cats");
            game.ClickText("Follow me");
            game.WaitForText("Stay here");
            game.CloseWhatPoppedUp();
        }

        /// <summary>
        /// Taps the cat's name plate for its menu; a cat that sets off closes its menu, so the player waits for it to settle
        /// and taps again.
        /// </summary>
        public void OpenCatMenu(string cat)
        {
            for (var tap = 0; tap < MostTaps; tap++)
            {
                game.TurnUntilSeen(cat);
                game.ClickText(cat);
                game.Play(Pause);
                if (game.SeesText("Skills"))
                    return;
                game.Play(Pause);
            }
            throw new JourneyFailure($"{cat}'s menu did not stay open after {MostTaps} taps.");
        }

        /// <summary>
        /// Turns the view a little at a time until a name shows, as a player does whose cat stands behind him, where its name
        /// gives way; the name not seen all round is left to the tap's wait.
        /// </summary>
        public void TurnUntilSeen(string name)
        {
            for (var turn = 0; turn < TurnsRound && !game.SeesText(name); turn++)
            {
                game.TurnView(360f / TurnsRound);
                game.Play(Pause);
            }
        }

        /// <summary>
        /// Closes the windows that popped up, by their red buttons or, where a window has none, by the back key, until the
        /// main screen is free again. A window that closes by itself meanwhile, as one does once its answer comes, is let go.
        /// </summary>
        public void CloseWhatPoppedUp()
        {
            for (var closed = 0; closed <= MostWindowsAtOnce; closed++)
            {
                game.Play(Pause);
                if (game.SeesPicture(CloseButton))
                    game.ClickUnlessGone(game.WaitForPicture(CloseButton));
                else if (game.SeesPicture(GoToButton))
                    return;
                else
                    game.Escape();
            }
            throw new JourneyFailure($"More than {MostWindowsAtOnce} windows popped up one after another.");
        }
    }
}
