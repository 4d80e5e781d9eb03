/*
 * Holds the settings of one effect; of its methods only play acts, by calling showCall.
 */
namespace Module;

/// <summary>One playing or cached effect.</summary>
public class BaseEffect // TODO(effects)
{
    public int p_effectId;
    public int p_loadPercent;

    public bool p_isLoop;

    public bool p_autoClearOnSceneLoad = true;

    /// <summary>
    /// showCall runs before play returns, so the caller must have its own state ready by then.
    /// Scale and speed have no influence on it.
    /// </summary>
    public void play(Action? showCall = null, float scale = 1, float speed = 1, bool ignoreinnerscale = false) => showCall?.Invoke();

    public void setDisplay(bool display) { }

    public void setLayer(string layer) { }

    public void resetScale(float scale, bool isOnlyParticle) { }

    public void ReSetPos() { }

    public void endAndDispose(bool immediately) { }

    public static void SetParticleScale(SceneObject go, float scale, bool scaleWithObj, float particlescale) { } // TODO(effects)
}
