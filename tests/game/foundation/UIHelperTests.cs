/*
 * Checks the helpers behind windows and their animations: short and grouped numbers, centred rows,
 * a label that counts up, scale and turn tweens, and the word that opens the debug console. Plain
 * helpers are judged by what they return. The counting label is stepped by hand through its
 * enumerator, while the tweens run as Seconds lets game time pass, so their checks depend on the
 * order of calls and waits.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class UIHelperTests : GameTest
{
    /// <summary>
    /// Shortening cuts and doesn't round: 1599 gives 1.5K, and 1099 gives 1K because a zero decimal
    /// is dropped. 1000 itself and negative numbers stay whole, and K still serves at 1,000,000.
    /// </summary>
    [Theory]
    [InlineData(1000, "1000", "1,000")]
    [InlineData(1099, "1K", "1,099")]
    [InlineData(1599, "1.5K", "1,599")]
    [InlineData(1_000_000, "1000K", "1,000,000")]
    [InlineData(2_500_000, "2.5M", "2,500,000")]
    [InlineData(-123_456, "-123456", "-123,456")]
    public void Large_numbers_are_shortened_or_grouped(long number, string shortened, string grouped) =>
        Assert.Equal((shortened, grouped), (UIUtils.getBigNumFormat(number), UIUtils.getBigDivisionNum(number)));

    [Theory]
    [InlineData(20, true, "2")]
    [InlineData(20, false, "2.0 ")]
    [InlineData(15, true, "1.5 ")]
    public void A_quotient_with_a_decimal_ends_in_a_blank(int tenths, bool rounding, string text) =>
        Assert.Equal(text, GameUtils.getDecimalNum(tenths, 10, rounding));

    /// <summary>
    /// Place i of n, counted from 0, lies at (i - (n - 1) / 2) * 100, so the first of four is at
    /// -150. One helper counts places from 1, the other from 0.
    /// </summary>
    [Theory]
    [InlineData(-100, 0, 100)]
    [InlineData(-150, -50, 50, 150)]
    public void Rows_are_centred(params int[] places)
    {
        Assert.Equal(places, places.Select((_, i) => UIUtils.GetCellPosByMiddle(100, i + 1, places.Length)));
        Assert.Equal(places, places.Select((_, i) => GameUtils.GetContentPosition(100, places.Length, i)));
    }

    [Fact]
    public void A_label_counts_up_in_orange_and_ends_in_its_own_colour()
    {
        Global.soundMgr = SoundManager.Instance;
        var label = new SceneObject("label").Add<Label>();
        var shown = new List<(string, Color)>();

        // Ten in three steps goes up by 3, the whole part of 10 / 3. The final 10 and the label's
        // own colour are set in the last MoveNext, which returns false, so they never reach the
        // list.
        for (var count = UIUtils.LevelUp(label, Color.White, 0, 10, 3); count.MoveNext();)
            shown.Add((label.Text, label.Color));

        var orange = ColorDefine.NORMALORANGE;
        Assert.Equal([("0", orange), ("3", orange), ("6", orange)], shown);
        Assert.Equal(("10", Color.White), (label.Text, label.Color));
    }

    [Fact]
    public void A_first_tween_shows_its_start_at_once_and_is_reused_while_a_further_one_waits_its_turn()
    {
        var node = new SceneObject("node");
        var first = UIUtils.addScaleTween(node, 0, 0.2f, 0, 5, 6);
        // The second call hands back the same tween with new values, so the node stands at 2 and
        // not at 5 before any time has passed.
        Assert.Same(first, UIUtils.addScaleTween(node, 0, 0.2f, 0, 2, 3));
        Assert.NotSame(first, UIUtils.addScaleTween(node, 5, 0.2f, 0.5f, 8, 9));
        Assert.Equal(new Vector3(2), node.LocalScale);

        Seconds(0.4f);
        // The first tween has ended at 3, and the waiting one has not yet put its start of 8 on
        // the node.
        Assert.Equal(new Vector3(3), node.LocalScale);
        Seconds(0.6f);
        Assert.Equal(new Vector3(9), node.LocalScale);
    }

    [Fact]
    public void A_turned_card_ends_on_its_back_each_time()
    {
        var (front, back) = (new SceneObject("front"), new SceneObject("back"));
        var turns = 0;
        // The second round uses the same two nodes, so whatever the first turn left behind must
        // not spoil it.
        for (var turn = 1; turn <= 2; turn++)
        {
            UIUtils.addTurnTween(front, back, 1, 0, () => turns++);
            Seconds(0.3f);
            Assert.Equal((true, false), (front.Active, back.Active));
            Seconds(1);
            Assert.Equal((false, true, turn), (front.Active, back.Active, turns));
            AssertNear(Vector3.UnitZ, back.Forward);
        }
    }

    /// <summary>
    /// An empty configured word opens nothing even when nothing is typed, and one trailing blank is
    /// enough to miss.
    /// </summary>
    [Theory]
    [InlineData("", "", 0)]
    [InlineData("whiskerplease", "whiskerplease ", 0)]
    [InlineData("whiskerplease", "whiskerplease", 1)]
    public void Only_the_exact_access_word_opens_the_one_debug_console(string word, string typed, int consoles)
    {
        ConfigFileParser.Instance.addValue("SETTING", "CONFIG_OF_DEBUG_WORD", word);

        DebugManager.onWordFilter(typed);
        // The word is entered a second time, which must succeed again without adding another
        // console.
        Assert.Equal(consoles > 0, DebugManager.onWordFilter(typed));

        Assert.Equal(consoles, SceneObject.FindInScene("DebugAgent")?.GetAll<DebugConsole>().Count ?? 0);
    }
}
