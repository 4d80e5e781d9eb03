public static partial class StringUtils
{
    /// <summary>
    /// Gives the bare number, without a name or leading zero.
    /// </summary>
    public static string getMonthShortStr(int month) => $"{month}"; // TODO(foundation)

    public static string getDayShortStr(int day) => $"{day}"; // TODO(foundation)
}
