/*
 * Passes material effects, dyeing and render queries on to the main single model, so add-ons are
 * not touched from here. Methods that use a null test do nothing, or return a default, while there
 * is no main model; the others may be called only between the start of the load and the release.
 */
namespace Module;

public partial class BaseModel
{
    public void SetMaterialEffect(
        int index, float durationSec, Action? CallBack = null, string key = "", RenderArg[]? args = null, int[]? jobArgs = null) =>
        p_mainModel.SetMaterialEffect(index, durationSec, CallBack, key, args, jobArgs);

    public void UnSetMaterialEffect(string key) => p_mainModel?.UnSetMaterialEffect(key);

    public int GetCurSetMaterialEffectIndex() => p_mainModel.GetCurSetMaterialEffectIndex();

    public void clearMaterialEffects() => p_mainModel.clearMaterialEffects();

    public bool isRendering() => p_mainModel.isRendering();

    public void setMatByIndex(int index, RenderArg[]? args = null) => p_mainModel.setMatByIndex(index, args);

    public void SetCurMatValue(RenderArg[]? args) => p_mainModel.SetCurMatValue(args);

    public void SetCurMatDyeing(hero_tint hero_Tint) => p_mainModel?.SetCurMatDyeing(hero_Tint);

    /// <summary>
    /// White is the answer when there is no main model to ask.
    /// </summary>
    public Color GetAvatarOriColor(int index) => p_mainModel?.GetAvatarOriColor(index) ?? Color.White;

    public Color GetAvatarCurColor(int index) => Color.White;

    /// <summary>Runs the timed material effects on by some milliseconds; whoever shows the model calls it.</summary>
    public void onMaterialUpdate(int FrameTime) => p_mainModel?.MaterialSetter?.onUpdate(FrameTime);

    /// <summary>Fills an afterimage with the present pose.</summary>
    public bool backGhostMesh(FlyGhostMesh.GhostMeshInstance ghost)
    {
        if (p_mainModel == null || !p_mainModel.backGhostMesh(ghost))
            return false;

        // The main model has filled the mesh by now, and its success is what allows the body
        // renderer to be taken as present. After false, the pose and material of the ghost are
        // left as they were.
        var body = p_mainModel.getBodyRender()!;
        ghost.position = body.Node.Position;
        ghost.rotation = body.Node.Rotation;
        ghost.mat = body.Material;
        return true;
    }

    /// <summary>A hook for scripts.</summary>
    public void InitTint()
    {
    }
}
