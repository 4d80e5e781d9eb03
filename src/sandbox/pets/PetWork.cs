namespace Purrlieu.Sandbox;

/// <summary>A role's pet work: its level, its points with the teams on them, the cats that rest and the level rewards taken.</summary>
public sealed class PetWork
{
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public List<WorkPoint> Points { get; set; } = [];
    public List<Rest> Rests { get; set; } = [];
    public List<int> Taken { get; set; } = [];

    public WorkPoint? Point(int id) => Points.Find(point => point.Id == id);

    public Rest? RestOf(long petId) => Rests.Find(rest => rest.PetId == petId);
}

/// <summary>A work point and the team on it; the team is empty while the point is idle.</summary>
public sealed class WorkPoint
{
    public int Id { get; set; }
    public byte Quality { get; set; }
    public int StarPet { get; set; }
    public List<long> Team { get; set; } = [];

    /// <summary>Hours the team was sent for.</summary>
    public int Duration { get; set; }

    public long EndsAt { get; set; }

    public int LeftAt(long now) => Team.Count == 0 ? 0 : (int)Math.Max(0, EndsAt - now);

    public pet_work_point Wire(long now) => new(Id, Quality, StarPet, [.. Team], LeftAt(now));
}

/// <summary>A cat that rests after work until a moment.</summary>
public sealed class Rest
{
    public long PetId { get; set; }
    public long EndsAt { get; set; }
    public int ItemProto { get; set; }
    public int Total { get; set; }

    public pet_rest Wire(long now) => new(PetId, (int)Math.Max(0, EndsAt - now), ItemProto, Total);
}
