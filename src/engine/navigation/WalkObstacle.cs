namespace Purrlieu.Engine.Navigation;

/// <summary>
/// Someone or something that stands at its object's place without being part of the scenery, such as a resident at their
/// post: a walk map baked with it goes round it, as round a post of its radius and height, keeping a body clear of it.
/// </summary>
public sealed class WalkObstacle : Component
{
    public float Radius = 0.3f;
    public float Height = 1.8f;
}
