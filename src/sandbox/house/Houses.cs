namespace Purrlieu.Sandbox;

/// <summary>A role's houses: those it owns, the one that stands on the street, its slot there and its door.</summary>
public sealed class Houses
{
    public List<OwnedHouse> Owned { get; set; } = [];
    public long Current { get; set; }
    public bool Locked { get; set; }

    /// <summary>The role's place on the street, from 1; 0 until it has a house.</summary>
    public byte Slot { get; set; }

    public OwnedHouse? Find(long id) => Owned.Find(house => house.Id == id);
}

/// <summary>One house a role owns; a part without a colour shows its kind's default.</summary>
public sealed class OwnedHouse
{
    public long Id { get; set; }
    public int ProtoId { get; set; }
    public string Name { get; set; } = "";
    public SortedDictionary<int, int> Colors { get; set; } = [];

    internal house Wire => new(Id, ProtoId, Name, [.. Colors.Select(part => new ik(part.Key, part.Value))]);
}

/// <summary>Who stands where on the street: the owner of slot n at n - 1.</summary>
public sealed class Street
{
    public List<long> Owners { get; set; } = [];
}
