namespace World;

/// <summary>Whether a body has room to stand at a spot: ground under its feet and nothing solid in its way.</summary>
public static class StandingRoom
{
    private const float Step = 0.45f, Radius = 0.3f, Height = 1.8f;

    /// <summary>How far apart two people's middles stand at the least, in metres: their heads' rounds and a little room between.</summary>
    private const float PeopleApart = 0.9f;

    /// <summary>
    /// Whether a body stands on walkable ground no more than a step above a spot or below it, and touches nothing but itself;
    /// the spot comes to the ground's height.
    /// </summary>
    public static bool At(ref Vector3 spot, WorldBaseObject body)
    {
        var found = false;
        foreach (var hit in Collisions.CastRayAll(new Ray(spot + Vector3.Up * Step, -Vector3.Up), Step * 2f, triggers: false))
        {
            if (IsPartOf(hit.Collider.Node, body))
                continue;
            if (hit.Normal.Y < 0.8f)
                return false;
            (spot, found) = (spot.WithY(hit.Point.Y), true);
            break;
        }

        var feet = spot;
        return found && Collisions.Overlapping(feet + Vector3.Up * (Step + Radius), feet + Vector3.Up * (Height - Radius), Radius, triggers: false)
            .All(collider => IsPartOf(collider.Node, body));
    }

    /// <summary>
    /// Whether no one else, a player or a townsperson, stands so near a spot that a body set down there would have its head in
    /// his; those who ride with the body in what it gets off count for nothing.
    /// </summary>
    public static bool IsClearOfPeople(Vector3 spot, WorldBaseObject body, WorldBaseObject? ridden = null)
    {
        var isClear = true;
        WorldObjectManager.Instance.foreachObjectsInWorld(other =>
        {
            if (other != body && other is WorldBaseCreature { isCreating: false } person and (WorldPlayerCreature or WorldNpcCreature)
                && (ridden == null || person.GetBeHoldAndHadObject() != ridden)
                && Vector2.Distance(person.GetLocation().XZ, spot.XZ) < PeopleApart)
            {
                isClear = false;
            }
        });
        return isClear;
    }

    /// <summary>Whether a node is, or lies within, what an object is drawn or touched by.</summary>
    public static bool IsPartOf(SceneObject? node, WorldBaseObject owner)
    {
        for (; node != null; node = node.Parent)
        {
            if (owner.GetIsSelfAllTriggerGo(node))
                return true;
        }
        return false;
    }
}
