namespace Purrlieu.Sandbox;

/// <summary>A family, filed under its id: its name, when it was founded, how often it was renamed, and its members.</summary>
public sealed class Family
{
    public long Id { get; set; }
    public string Name { get; set; } = "";
    public long FoundedAt { get; set; }
    public int RenameTimes { get; set; }

    /// <summary>In the order in which they joined.</summary>
    public List<FamilyMember> Members { get; set; } = [];

    public FamilyMember? Member(long roleId) => Members.Find(member => member.RoleId == roleId);

    public int ParentCount => Members.Count(member => member.Pos == FamilyFeature.Parent);
}

/// <summary>One member: the position (a smaller number ranks higher), the title it chose, and when it joined, in Unix seconds.</summary>
public sealed class FamilyMember
{
    public long RoleId { get; set; }
    public byte Pos { get; set; }
    public string Identity { get; set; } = "";
    public long JoinedAt { get; set; }
}

/// <summary>A role's own side: which family it is in, and the renames and title changes that adverts have granted it.</summary>
public sealed class Membership
{
    public long FamilyId { get; set; }
    public byte RenameChance { get; set; }
    public byte IdentityChance { get; set; }
}

/// <summary>What waits on an answer for this stay only: a founding asked or offered, the family invitations, whether the family window is open.</summary>
public sealed class FamilyTalks
{
    public long Asked { get; set; }
    public long AskedBy { get; set; }
    public List<long> InvitedBy { get; } = [];
    public bool PanelOpen { get; set; }
}
