using System.Globalization;
using Proto;

namespace Purrlieu.Content;

/// <summary>
/// The monthly sign-in's gift for every day and the gifts for signing often in a month, for years to come. The build may
/// read no clock, so the calendar runs over fixed years.
/// </summary>
public sealed class MonthSignTables : Recipe
{
    private const int FirstYear = 2025, LastYear = 2045;
    private const int Gold = 2, Biscuit = 100001, Milk = 100003, CatCake = 100007, CarrotSeed = 400201, Yarn = 300002, GiftBox = 400301;

    /// <summary>A week's round of gifts, the last the biggest.</summary>
    private static readonly (int Item, int Count)[] Week =
        [(Gold, 50), (Biscuit, 2), (Gold, 80), (CarrotSeed, 2), (Milk, 1), (Gold, 100), (CatCake, 1)];

    /// <summary>Days signed in a month, and what reaching them gives.</summary>
    private static readonly int[][] Streaks = [[7, Gold, 200], [14, Yarn, 1], [21, GiftBox, 1]];

    public override void Plan(BuildPlan plan)
    {
        var days = new TableFile("month_sign_proto");
        plan.Add(days.AssetPath, context => TableImporter.Publish(days, DayRows(), context));
        var months = new TableFile("month_sign_acc_proto");
        plan.Add(months.AssetPath, context => TableImporter.Publish(months, MonthRows(), context));
    }

    private static IEnumerable<ITableRow> DayRows()
    {
        for (var date = new DateOnly(FirstYear, 1, 1); date.Year <= LastYear; date = date.AddDays(1))
        {
            var (item, count) = Week[(date.Day - 1) % Week.Length];
            yield return new month_sign_protoItem
            {
                id = date.ToString("yyyyMMdd", CultureInfo.InvariantCulture),
                reward_item = item,
                reward_count = count,
            };
        }
    }

    private static IEnumerable<ITableRow> MonthRows()
    {
        for (var month = new DateOnly(FirstYear, 1, 1); month.Year <= LastYear; month = month.AddMonths(1))
        {
            yield return new month_sign_acc_protoItem
            {
                id = month.ToString("yyyyMM", CultureInfo.InvariantCulture),
                reward_items = [.. Streaks.Select(streak => (IntegerList)streak)],
            };
        }
    }
}
