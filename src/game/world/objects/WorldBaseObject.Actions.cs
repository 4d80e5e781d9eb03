/*
 * Passes actions and sounds on to the action controller and the model. The controller is there
 * only from the end of a load until that model is removed; an action asked for outside that time
 * is dropped, not kept for later, and the queries answer with an empty string or false.
 */
namespace World;

// Actions, sounds and material effects of the model.
public partial class WorldBaseObject
{
    /// <summary>
    /// Without a controller onActionFin is not called either.
    /// </summary>
    public virtual void SetAction(string actionname, Action<string>? onActionFin = null, float finTime = 1f, bool crossFade = false)
    {
        if (p_actionController != null)
            p_actionController.SetBaseAction(actionname, onActionFin, finTime, crossFade);
    }

    public virtual void SetActionConsiderLayer(string actionname, Action<string>? onActionFin = null, bool ismustCall = false)
    {
        if (p_actionController != null)
            p_actionController.SetAction(actionname, onActionFin, ismustCall);
    }

    public string GetAction() => p_actionController != null ? p_actionController.getCurSetAction() ?? "" : "";

    public bool GetIsLogicAction(string actionname) => p_actionController != null && p_actionController.GetIsLogicAction(actionname);

    public bool GetIsHadAction(string actionname) => p_actionController != null && p_actionController.hasAction(actionname);

    public bool IsUpperAction(string actionname) => p_actionController != null && p_actionController.GetIsUpperLayer(actionname);

    public void playSound(string soundFile)
    {
        if (Root != null)
            p_Model.playSound(soundFile);
    }

    public void stopSound()
    {
        if (Root != null)
            p_Model.stopSound();
    }

    /// <summary>
    /// Calls endcall at once when no model stands, so that a caller who waits for the end of the
    /// sound goes on.
    /// </summary>
    public void playRoleSoundByModelId(string soundFile, Action? endcall = null)
    {
        if (Root != null)
            p_Model.playRoleSoundByModelId(soundFile, endcall);
        else
            endcall?.Invoke();
    }

    /// <summary>
    /// Reaches the model even while it loads, unlike the sounds, but needs p_Model, which onDestroy
    /// clears.
    /// </summary>
    public void SetMaterialEffect(int index, float durationSec, Action? CallBack, string key, RenderArg[]? args, int[]? jobArgs) =>
        p_Model.SetMaterialEffect(index, durationSec, CallBack, key, args, jobArgs);

    public void UnSetMaterialEffect(string key) => p_Model.UnSetMaterialEffect(key);

    public void clearMaterialEffects() => p_Model.clearMaterialEffects();
}
