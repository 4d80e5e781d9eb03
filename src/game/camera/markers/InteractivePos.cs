/// <summary>One place at a ride, vehicle or machine.</summary>
[Stored, NoPatchSlots]
public abstract record InteractivePos
{
    /// <summary>Where its button floats.</summary>
    public SceneObject? headNode;

    /// <summary>The volume in which it is offered.</summary>
    public Collider? triggerGo;
}

/// <summary>A place to sit.</summary>
[Stored, NoPatchSlots]
public abstract record InteractiveSeat : InteractivePos
{
    public SceneObject? roleRootNode;

    /// <summary>Where the sitter stands after getting off.</summary>
    public SceneObject? standonNode;
    public string roleAction = "";
}

/// <summary>Finds a marker's places; the first one stands in for any that is not there.</summary>
[NoPatchSlots]
public static class InteractivePoses
{
    public static T AtOrFirst<T>(this List<T> poses, int index) where T : InteractivePos => poses[index < poses.Count ? index : 0];

    public static int IndexOfTrigger<T>(this List<T> poses, SceneObject go) where T : InteractivePos =>
        Math.Max(poses.FindIndex(pos => pos.triggerGo != null && pos.triggerGo.Node == go), 0);
}
