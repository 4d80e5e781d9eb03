namespace World;

// What stands between the camera and the one it follows fades, the one it follows and his cat excepted.
public partial class WorldCameraManger
{
    private WorldBaseCreature? m_inSight;
    private Predicate<Renderer>? m_spares;

    private void KeepInSight(WorldBaseCreature creature, SceneObject focus)
    {
        m_inSight = creature;
        if (WorldCamera is not { } camera)
            return;

        var view = camera.GetOrAdd<ClearView>();
        (view.Target, view.Spares) = (focus, m_spares ??= IsInSight);
    }

    private void LoseSight()
    {
        m_inSight = null;
        if (WorldCamera != null && WorldCamera.Get<ClearView>() is { } view)
            view.DestroyNow();
    }

    /// <summary>Whether a thing belongs to the one the camera follows, or to his cat.</summary>
    private bool IsInSight(Renderer renderer) =>
        m_inSight is { } creature
        && (IsOf(creature, renderer) || creature is WorldPlayerCreature player && player.GetPetCreature() is { } pet && IsOf(pet, renderer));

    private static bool IsOf(WorldBaseCreature creature, Renderer renderer) =>
        creature.p_Model?.p_ModelObject is { } model && model != null && renderer.Node.IsWithin(model);
}
