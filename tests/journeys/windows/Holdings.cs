using System.Collections;
using System.Reflection;

namespace Purrlieu.Journeys;

/// <summary>Counts what the game holds, so that a journey can show that something leaves nothing behind.</summary>
public sealed record Holdings(int SceneObjects, int Listeners, int Jobs, int AssetReferences, int Effects)
{
    public static Holdings Now() => new(
        Scenes.Roots.Sum(root => root.SelfAndDescendants().Count),
        Field<ICollection>(Global.eventcenterMgr, "m_observers").Count,
        Field<ICollection>(Global.schedulerMgr, "m_observers").Count,
        Field<Dictionary<EngineObject, ObjInfo>>(Global.assetMgr, "m_resourceDict").Values.Sum(info => info.count),
        Field<ICollection>(Global.uiEffectMgr, "m_listUIEffectObj").Count);

    private static T Field<T>(object owner, string name) =>
        (T)owner.GetType().GetField(name, BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)!.GetValue(owner)!;
}
