using System.Collections;
using System.Reflection;
using Purrlieu.Engine.Audio;

namespace Purrlieu.Journeys;

/// <summary>Counts what the game holds, so that a journey can show that something leaves nothing behind.</summary>
public sealed record Holdings(int SceneObjects, int Listeners, int Jobs, int AssetReferences, int Effects)
{
    public static Holdings Now() => new(
        Scenes.Roots.Sum(root => root.SelfAndDescendants().Count),
        CountOf(Field<object>(Global.eventcenterMgr, "m_observers")),
        Field<ICollection>(Global.schedulerMgr, "m_observers").Count,
        LentAssets(),
        Field<ICollection>(Global.uiEffectMgr, "m_listUIEffectObj").Count);

    // Each of the shared sound sources keeps its last clip until it plays the next.
    private static int LentAssets() => Field<Dictionary<EngineObject, ObjInfo>>(Global.assetMgr, "m_resourceDict")
        .Where(lent => lent.Key is not AudioClip).Sum(lent => lent.Value.count);

    /// <summary>The count of a table that the game keeps to itself.</summary>
    public static int CountOf(object table) => (int)table.GetType().GetProperty("Count")!.GetValue(table)!;

    private static T Field<T>(object owner, string name) =>
        (T)owner.GetType().GetField(name, BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)!.GetValue(owner)!;
}
