/*
 * Plays the return of a player with the seven-day check-in and the monthly sign calendar. The date
 * is set before entering the game, by skipping the sandbox's time from the login window, since
 * what greets the player depends on it. The first journey takes a gift, signs today, makes up a
 * missed day and collects the gift for seven signed days; the second looks for a month of six
 * weeks and checks that the calendar shows it whole. The helpers find cells by day in the open
 * window, so the window must be up before they are called.
 */
using Module;
using static Purrlieu.Journeys.MainScreenSteps;
using static WndNameDefine;

namespace Purrlieu.Journeys;

public class WelcomeJourneys
{
    /// <summary>Beside the windows, and away from the stick.</summary>
    private static readonly System.Numerics.Vector2 Outside = new(1180, 560);

    /// <summary>
    /// ClickMain takes this path as it stands, while game.Sees on MainUI needs "shownode/" in front
    /// of it.
    /// </summary>
    private const string Menu = Corner + "Listpanel/node/";
    private const string Purse = "shownode/allshownode/TopRight/rightpos/BuyTitle/moneynode";

    /// <summary>Five days of the month signed, and a missed day between them and today.</summary>
    private const int FirstMissed = 6, LastDayBefore = 8;

    /// <summary>
    /// The calendar is made of whole weeks of seven cells, so a month needs either up to 35 cells
    /// or 42.
    /// </summary>
    private const int DaysInFiveWeeks = 35, SixWeeks = 42;

    [Fact]
    public Task A_returning_player_takes_the_check_in_then_signs_today_makes_up_a_day_and_takes_the_week_gift() =>
        Journey.Run(Start.WithRole, game =>
        {
            game.WaitForWindow("Login");
            // Into the next month, so that every day of it came after the role was made.
            var today = ServerToday();
            // Lands on the 9th of the next month: from the 20th of a month of 30 days it skips 30
            // - 20 + 8 + 1 = 19 days. With days 1 to 5 signed by the command below, days 6 to 8
            // are missed and the 9th is today.
            game.Skip(TimeSpan.FromDays(DateTime.DaysInMonth(today.Year, today.Month) - today.Day + LastDayBefore + 1));
            // The signed days are set before the game is entered, so that the calendar already has
            // them on arrival.
            game.Sandbox.Command($"welcome?account={game.Account}&signed=1,2,3,4,5");
            game.Travel(game.EnterGame);

            game.WaitForWindow(SEVEN_CHECKIN_WND);
            game.Play(0.5);
            game.Screenshot("checkin-day-one");
            game.Click(CheckInDay(1).Node.Find("btn")!);
            game.WaitForText("Taken!");
            Assert.False(game.SeesText("in your bag"), "The first day gives coins, which go to the purse.");
            game.WaitFor(() => !CheckInDay(1).Node.Find("btn")!.Active);
            Assert.True(CheckInDay(1).Node.Find("receive")!.Active);
            // Once day one is taken, no other day of the check-in may be waiting.
            Assert.False(Global.sevenCheckInMgr.GetHadCanGetReward());
            game.Screenshot("checkin-taken");

            // The check-in greets alone: the calendar is a tap away in the menu.
            game.Click(SEVEN_CHECKIN_WND, "frame/closeBtn");
            game.WaitUntilGone(SEVEN_CHECKIN_WND);
            // Leaves the calendar a second in which it could come up, without which its absence
            // would prove little.
            game.Play(1);
            Assert.False(game.Sees(MONTH_SIGN_WND), "The calendar came up as soon as the check-in closed.");
            game.ClickMain(Corner + "btnform/listBtn");
            game.ClickMain(Menu + "monthsignbtn");
            game.WaitForWindow(MONTH_SIGN_WND);
            game.Play(0.5);
            game.Screenshot("month-sign-calendar");
            AssertSaturdayCountsClearOfTheEdge();
            AssertSignedTicksClearOfTheirCounts();
            Assert.False(Game.ScreenBox(game.Node(MONTH_SIGN_WND, "BgNode")).Overlaps(Game.ScreenBox(game.Node("MainUI", Purse))),
                "The calendar covers the gold counter, where the coins of a signed day land.");

            // Today can simply be signed, while a missed day offers "Watch" to make it up; both
            // end in the same gift window.
            game.Click(DayGift(Today()));
            game.ClickText("Just sign");
            CloseGifts(game, "month-sign-today");
            game.WaitFor(() => !Global.monthsignMgr.GetCanRecv());

            game.Click(DayGift(FirstMissed));
            game.ClickText("Watch");
            CloseGifts(game, "month-sign-made-up");
            game.WaitFor(() => Global.monthsignMgr.IsSigned(FirstMissed));
            // Five days signed at the start, today and the 6th make 7, which unlocks the gift in
            // cell7.
            Assert.Equal(7, Global.monthsignMgr.GetAccSignedCount());

            game.WaitFor(() => game.Sees(MONTH_SIGN_WND, "BgNode/accrewards/cell7/SelectSp"));
            game.Screenshot("month-sign-streak");
            game.Click(MONTH_SIGN_WND, "BgNode/accrewards/cell7");
            CloseGifts(game, "month-sign-streak-gift");
            game.WaitFor(() => game.Sees(MONTH_SIGN_WND, "BgNode/accrewards/cell7/RecvedSp"));
            game.Screenshot("month-sign-done");

            game.Click(MONTH_SIGN_WND, "BgNode/CloseBtn");
            game.WaitUntilGone(MONTH_SIGN_WND);
            game.ClickMain(Corner + "btnform/listBtn");
            // The menu must be seen open first: while it is hidden its dots are hidden too, and
            // the two checks below would pass without showing anything.
            game.WaitFor(() => game.Sees("MainUI", "shownode/" + Menu + "monthsignbtn"));
            Assert.False(game.Sees("MainUI", "shownode/" + Menu + "monthsignbtn/tipsp"));
            Assert.False(game.Sees("MainUI", "shownode/" + Menu + "sevensignbtn/tipsp"));
            // The menu's own dot is left to what else waits there, such as the welcome mail.
            Assert.Equal(game.Sees("MainUI", "shownode/" + Menu + "Mailbtn/tipsp") || game.Sees("MainUI", "shownode/" + Menu + "friendsbtn/tipsp"),
                game.Sees("MainUI", "shownode/" + Corner + "btnform/listBtn/tipsp"));
            game.Screenshot("welcome-dots-gone");
        });

    [Fact]
    public Task A_month_of_six_weeks_shows_its_last_week_whole_on_the_calendar() => Journey.Run(Start.WithRole.AtLowQuality(), game =>
    {
        game.WaitForWindow("Login");
        var today = ServerToday().Date;
        var first = new DateTime(today.Year, today.Month, 1);
        // The weekday of the first, counted from Sunday as 0, is the number of empty cells before
        // it. A month of 31 days that begins on a Friday needs 5 + 31 = 36 cells and so a sixth
        // week, while one of 30 days needs 35 and fits in five.
        while ((int)first.DayOfWeek + DateTime.DaysInMonth(first.Year, first.Month) <= DaysInFiveWeeks)
            first = first.AddMonths(1);
        // If the current month already has six weeks, its first day is not after today and no time
        // is skipped.
        if (first > today)
            game.Skip(first - today);
        game.Travel(game.EnterGame);
        game.WaitForWindow("MainUI");
        game.Play(1);

        game.ClickMain(Corner + "btnform/listBtn");
        game.ClickMain(Menu + "monthsignbtn");
        game.WaitForWindow(MONTH_SIGN_WND);
        game.Play(0.5);
        game.Screenshot("month-sign-six-weeks");
        Assert.Equal(SixWeeks, Global.monthsignMgr.Wnd!.Node.GetAllBelow<MonthSignCell>().Count(cell => cell.Node.ActiveInTree));
        Assert.Empty(game.PicturesCutByTheirLists("This month's sign-ins"));
    });

    /// <summary>
    /// Searches the open window at each call and throws if no visible cell has that day.
    /// </summary>
    private static SevenCheckInCell CheckInDay(int day) => Global.sevenCheckInMgr.CheckInWnd!.Node.GetAllBelow<SevenCheckInCell>()
        .First(cell => cell.Node.ActiveInTree && Equals(cell.GetDataId(), day));

    /// <summary>
    /// Cells that hold no day data are passed over by the type check. The result is the item
    /// picture inside the day's cell, which is what takes the tap.
    /// </summary>
    private static SceneObject DayGift(int day) => Global.monthsignMgr.Wnd!.Node.GetAllBelow<MonthSignCell>()
        .First(cell => cell.Node.ActiveInTree && cell.GetData() is MonthSignCellData data && data.p_day == day)
        .Node.GetAllBelow<BaseItemCell>()[0].Node.Find("item")!;

    /// <summary>The counts of the last column, Saturday's, end short of the calendar view's soft edge, so that they are read whole.</summary>
    private static void AssertSaturdayCountsClearOfTheEdge()
    {
        var view = Global.monthsignMgr.Wnd!.Node.Find("ContentNode")!.Get<Purrlieu.Engine.UI.Panel>()!;
        // The view fades out over its softness, so the limit lies that far inside its right side.
        var edge = view.Rect.Max.X - view.Softness.X;
        // The corners are brought into the view's own space, where the edge is measured. Max
        // throws on an empty sequence, so a calendar without visible counts fails as well.
        var rightmost = Global.monthsignMgr.Wnd.Node.GetAllBelow<MonthSignCell>()
            .Where(cell => cell.Node.ActiveInTree && cell.Node.Find("bg/BaseNode/count") is { ActiveInTree: true })
            .SelectMany(cell => cell.Node.Find("bg/BaseNode/count")!.Get<Purrlieu.Engine.UI.Label>()!.WorldCorners)
            .Max(corner => view.Node.ToLocalPoint(corner).X);
        Assert.True(rightmost <= edge, $"A Saturday count reaches {rightmost:F0}, past the view's soft edge at {edge:F0}.");
    }

    private static void AssertSignedTicksClearOfTheirCounts()
    {
        var signed = Global.monthsignMgr.Wnd!.Node.GetAllBelow<MonthSignCell>()
            .Where(cell => cell.Node.Find("bg/SignedNode") is { ActiveInTree: true } && cell.Node.Find("bg/BaseNode/count") is { ActiveInTree: true })
            .ToList();
        // Without a signed day the loop below would check nothing and still pass.
        Assert.NotEmpty(signed);
        foreach (var cell in signed)
        {
            var (tick, count) = (Game.ScreenBox(cell.Node.Find("bg/SignedNode/mark")!), Game.ScreenBox(cell.Node.Find("bg/BaseNode/count")!));
            Assert.False(tick.Overlaps(count), $"A signed day's tick at {tick} lies over its count at {count}.");
        }
    }

    /// <summary>
    /// Asks the running game for its server date, unlike ServerToday, which is worked out from the
    /// device's clock and serves before the game is entered.
    /// </summary>
    private static int Today() => ServerDataTimeManager.Instance.getCurrentDateTime().Day;

    /// <summary>The sandbox keeps the machine's time zone, in whole hours.</summary>
    private static DateTime ServerToday() => Device.UtcNow.AddHours(TimeZoneInfo.Local.GetUtcOffset(Device.UtcNow).Hours);

    private static void CloseGifts(Game game, string screenshot)
    {
        game.WaitForWindow(BOX_REWARD_SUCCESS_SPECIAL_WND);
        // The window is photographed and tapped only when it has settled; the tap beside it then
        // closes it.
        game.WaitFor(() => Global.popWndMgr.Find<BoxSuccessSpecialWndWnd>()?.IsSettled == true);
        game.Screenshot(screenshot);
        game.Click(Outside);
        game.WaitUntilGone(BOX_REWARD_SUCCESS_SPECIAL_WND);
    }
}
