namespace World;

/// <summary>Lets the camera pass through people who come right up to it, as it passes through small things, rather than be filled by them.</summary>
public static class CameraClearance
{
    // From the lens to the line through the middle of a body, feet to head.
    private const float ReachMetres = 1.1f;
    private const float BodyHeight = 1.7f;

    public static void Keep(WorldBaseObject worldObject)
    {
        if (worldObject is not WorldBaseCreature creature || creature is WorldMainPlayerCreature || creature.p_Model.p_mainModel is not { } model)
            return;

        var camera = Global.cameraMgr.GetWorldCamera();
        if (camera == null)
            return;

        var (lens, feet) = (camera.Node.Position, creature.GetLocation());
        var nearest = feet + Vector3.UnitY * Math.Clamp(lens.Y - feet.Y, 0, BodyHeight);
        model.SetNearCamera(Vector3.Distance(lens, nearest) < ReachMetres);
    }
}
