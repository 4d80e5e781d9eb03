using Proto;

namespace Purrlieu.Sandbox;

/// <summary>How long each kind of fish grows, in centimetres, so that a guppy on the line is a few of them and a tuna a metre.</summary>
public static class FishSizes
{
    // The longest that the game's bar tells apart, and the sizes of a kind that is not listed.
    private const int Longest = 100;
    private static readonly (int Shortest, int Longest) Unlisted = (5, Longest);

    private static readonly Dictionary<string, (int Shortest, int Longest)> ByName = new()
    {
        ["FISH_MINNOW"] = (4, 9),
        ["FISH_GUPPY"] = (3, 6),
        ["FISH_GOLDFISH"] = (8, 25),
        ["FISH_PERCH"] = (15, 40),
        ["FISH_CARP"] = (30, 80),
        ["FISH_KOI"] = (30, 75),
        ["FISH_CATFISH"] = (40, 100),
        ["FISH_TROUT"] = (25, 60),
        ["FISH_PIKE"] = (50, 100),
        ["FISH_EEL"] = (40, 90),
        ["FISH_TURTLE"] = (15, 40),
        ["FISH_GOLDEN_KOI"] = (45, 90),
        ["FISH_SARDINE"] = (10, 22),
        ["FISH_MACKEREL"] = (25, 45),
        ["FISH_FLOUNDER"] = (20, 50),
        ["FISH_SEA_BREAM"] = (25, 50),
        ["FISH_PUFFERFISH"] = (10, 35),
        ["FISH_TUNA"] = (80, 100),
    };

    /// <summary>A length for one fish of that kind that has just bitten.</summary>
    public static int Draw(fish_protoItem fish, Random random)
    {
        var (shortest, longest) = ByName.GetValueOrDefault(fish.name ?? "", Unlisted);
        return random.Next(shortest, longest + 1);
    }
}
