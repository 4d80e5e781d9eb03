namespace Purrlieu.Engine.Navigation;

/// <summary>A leap from its object to another, which paths may take where the surface does not join them.</summary>
public sealed class NavLink : Component
{
    [MainMember]
    public SceneObject? End;

    public bool BothWays = true;

    internal static List<NavLink> Live { get; } = [];

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
