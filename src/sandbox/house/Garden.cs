namespace Purrlieu.Sandbox;

/// <summary>A role's garden: what grows in which plot, the plots it has opened, and today's counts.</summary>
public sealed class Garden
{
    public List<Plot> Plots { get; set; } = [];
    public List<byte> Unlocked { get; set; } = [];
    public int HelpsToday { get; set; }
    public int StealsToday { get; set; }
    public int UnlocksToday { get; set; }

    public Plot? Find(int index) => Plots.Find(plot => plot.Index == index);
}

/// <summary>A sown plot, and who has helped or stolen from it.</summary>
public sealed class Plot
{
    public const byte Growing = 2, Ripe = 3;

    public byte Index { get; set; }
    public int PlantId { get; set; }
    public byte Stage { get; set; } = Growing;
    public long RipeAt { get; set; }
    public byte Watered { get; set; }
    public long HelperId { get; set; }
    public string HelperName { get; set; } = "";
    public long ThiefId { get; set; }
    public string ThiefName { get; set; } = "";

    internal planting_grid Wire => new(Index, PlantId, Stage, (int)RipeAt, Watered);

    internal planting_grid_outer Outer => new(Index, PlantId, Stage);
}
