/*
 * Steps the live animators in the Animation phase; Add checks IsListed to avoid a second entry,
 * and StepAll drops those no longer live.
 */
namespace Purrlieu.Engine.Animation;

/// <summary>Steps the live animators once a frame, while their callbacks enable and disable others.</summary>
internal static class Animators
{
    private static readonly List<Animator> listed = [];

    static Animators()
    {
        Loop.Add(Phase.Animation, StepAll);
        Loop.Resetting += listed.Clear;
    }

    public static void Add(Animator animator)
    {
        if (!animator.IsListed)
            listed.Add(animator);
        animator.IsListed = true;
    }

    private static void StepAll()
    {
        // Counted by index, since a callback may add to the list, which would make a foreach
        // throw.
        for (var i = 0; i < listed.Count; i++)
        {
            if (listed[i].IsLive)
                Log.Guard(listed[i], static animator => animator.Step());
        }

        listed.RemoveAll(static animator => !(animator.IsListed = animator.IsLive));
    }
}
