/*
 * Adds the codes for houses, furniture, plots and cooking to the same ErrorCode class that holds
 * the friend codes. The leading digits mark the group, 1161 for houses and 1521 for plots, and the
 * last two count up within it. A new name must be unique across the whole class, as its parts
 * compile into one.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NoSuchHouse = 116101;
    public const int HouseLocked = 116102;
    public const int NoSuchHouseKind = 116103;
    public const int NoSuchColor = 116104;
    public const int BadHouseName = 116105;
    public const int CannotSellCurrentHouse = 116106;

    public const int NoSuchFurniture = 123101;
    public const int NotYourRoom = 123102;
    public const int CannotPlaceThere = 123103;
    public const int FurnitureNotForSale = 123104;
    public const int NoSuchStyle = 123105;
    public const int NoSuchMusic = 123106;

    public const int NoSuchPlot = 152101;
    public const int PlotLocked = 152102;
    public const int PlotTaken = 152103;
    public const int NotASeed = 152104;
    public const int NotRipe = 152105;
    public const int NoWaterLeft = 152106;
    public const int NoUnlocksLeft = 152107;
    public const int AlreadyOpen = 152108;
    public const int AlreadyHelped = 152109;
    public const int AlreadyStolen = 152110;
    public const int NoHelpsLeft = 152111;
    public const int NoStealsLeft = 152112;
    public const int OwnPlot = 152113;

    /// <summary>
    /// Starts a group of its own, 1101, rather than continuing the plots.
    /// </summary>
    public const int NotCooking = 110101;
}
