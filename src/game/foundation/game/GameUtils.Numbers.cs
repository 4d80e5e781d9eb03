public static partial class GameUtils
{
    public static int getCommanValue(string commonkey) => common_data_proto.Instance.Get(commonkey).value[0];

    /// <summary>From 0 to <paramref name="maxnum"/>, both included.</summary>
    public static int getRandom(int maxnum) => getRandomInArea(0, maxnum);

    /// <summary>From <paramref name="minnum"/> up to but not including <paramref name="maxnum"/>.</summary>
    public static int getRandom(int minnum, int maxnum) => Rng.Between(minnum, maxnum);

    /// <summary>From 1 to <paramref name="maxnum"/>, both included.</summary>
    public static int getRandomWithOutLeft(int maxnum) => getRandomInArea(1, maxnum);

    public static int getRandomCompareBattle(int maxnum) => getRandomInArea(1, maxnum);

    /// <summary>Both ends are included.</summary>
    public static int getRandomInArea(int minnum, int maxnum) => Rng.Between(minnum, maxnum + 1);

    /// <summary>The numbers below <paramref name="randomnum"/>, shuffled.</summary>
    public static List<int> getRandomList(int randomnum)
    {
        var left = Enumerable.Range(0, Math.Max(0, randomnum)).ToList();
        var drawn = new List<int>();
        while (left.Count > 0)
        {
            var index = getRandomCompareBattle(left.Count) - 1;
            drawn.Add(left[index]);
            left.RemoveAt(index);
        }

        return drawn;
    }

    /// <summary>A quotient with one decimal and a trailing blank; with <paramref name="rounding"/>, a whole one has neither.</summary>
    public static string getDecimalNum(int maxnum, int percent, bool rounding) => rounding && maxnum % percent == 0
        ? FormattableString.Invariant($"{maxnum / percent}")
        : FormattableString.Invariant($"{maxnum / (float)percent:F1} ");

    /// <summary>The text of a percentage given in tenths.</summary>
    public static string getPercentNumShow(int percent) =>
        LanguageManager.Instance.getLanStr("COMMON_PERCENT_STR", getDecimalNum(percent, 10, rounding: false));
}
