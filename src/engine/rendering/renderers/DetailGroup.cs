namespace Purrlieu.Engine.Rendering;

/// <summary>One level of a <see cref="DetailGroup"/>.</summary>
[Stored]
public struct DetailLevel()
{
    /// <summary>The share of the picture's height below which the next level takes over.</summary>
    public float Height;

    /// <summary>The share of the level's range meant for a cross-fade; levels switch at once whatever it is.</summary>
    public float FadeWidth;

    public Renderer[] Renderers = [];
}

/// <summary>Lets each camera draw one of several sets of renderers, by how tall the thing looks to it.</summary>
public sealed class DetailGroup : Component
{
    /// <summary>The level of something too small to be drawn at all.</summary>
    public const int NoLevel = -1;

    /// <summary>How large the thing is, in its node's units.</summary>
    public float Size = 1;

    /// <summary>The most detailed first.</summary>
    [Stored]
    public DetailLevel[] Levels
    {
        get;
        set
        {
            if (IsLive)
                PutUnder(null);

            field = value;
            if (IsLive)
                PutUnder(this);
        }
    } = [];

    public int LevelFor(Camera camera)
    {
        var scale = Vector3.Abs(Node.WorldScale);
        var halfView = camera.Orthographic
            ? camera.HalfHeight
            : Vector3.Distance(camera.Node.Position, Node.Position) * MathF.Tan(camera.FieldOfView * Maths.ToRadians / 2);
        var height = Size * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)) / (2 * halfView);
        for (var level = 0; level < Levels.Length; level++)
        {
            if (height >= Levels[level].Height)
                return level;
        }

        return NoLevel;
    }

    internal bool Shows(Renderer renderer, Camera camera) =>
        LevelFor(camera) is not NoLevel and var level && Array.IndexOf(Levels[level].Renderers, renderer) >= 0;

    protected override void OnEnabled() => PutUnder(this);

    protected override void OnDisabled() => PutUnder(null);

    private void PutUnder(DetailGroup? group)
    {
        foreach (var renderer in Levels.SelectMany(level => level.Renderers))
            renderer?.Group = group;
    }
}
