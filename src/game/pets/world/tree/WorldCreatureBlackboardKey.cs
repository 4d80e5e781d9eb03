namespace World;

/// <summary>The keys of a pet's working memory.</summary>
public enum WorldCreatureBlackboardKey
{
    MovingTargetPos = 1,
    DoAction = 2,
}
