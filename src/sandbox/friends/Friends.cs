namespace Purrlieu.Sandbox;

/// <summary>A role's relations and the friend requests that are waiting, on either side.</summary>
public sealed class Friends
{
    /// <summary>By the other role's id.</summary>
    public Dictionary<long, Relation> Relations { get; set; } = [];

    /// <summary>Those whom this role asked, oldest first.</summary>
    public List<long> Asked { get; set; } = [];

    /// <summary>Those who asked this role, oldest first.</summary>
    public List<long> AskedBy { get; set; } = [];
}

/// <summary>What one role is to another (one of <see cref="FriendFeature"/>'s kinds), and since when, in Unix seconds.</summary>
public sealed record Relation(byte Type, long Since);
