/*
 * Answers requests for sounds without playing them: methods that take an end callback call it
 * before they return, and the others do nothing. Code that chains a step to the end of a sound
 * therefore goes on at once, and must be ready for that step to run inside its own call.
 */
namespace Module;

/// <summary>Plays music and sounds.</summary>
public class SoundManager : BaseManager<SoundManager>
{
    public void init() { } // TODO(effects)

    /// <summary>
    /// The callback comes once even when isloop is set.
    /// </summary>
    public void playUIEffectSound(string soundFile, bool isloop = false, Action? endcall = null) => endcall?.Invoke(); // TODO(effects)

    public void playUIEffectSelfControlSound(AudioSourceEvent source, string soundFile, bool isloop) { } // TODO(effects)

    public void PlayUISceneSound(string soundFile, bool iscross) { } // TODO(effects)

    public void InitSoundVolumAfterData() { } // TODO(effects)

    public void playSound(string soundFile, bool isloop = false, Action? endcall = null) => endcall?.Invoke(); // TODO(effects)

    public void playSkillSound(AudioSourceEvent source, string soundFile, bool isLoop) { } // TODO(effects)

    public void stopSkillSound(string soundFile) { } // TODO(effects)

    public void playRoleSound(AudioSourceEvent source, string soundFile, Action? fincall) => fincall?.Invoke(); // TODO(effects)

    public void playObjectSound(AudioSourceEvent source, string LoaderPath, bool isloop, SoundType soundtype, bool fixpitch, Action? fincall) =>
        fincall?.Invoke(); // TODO(effects)

    /// <summary>
    /// The values start at 1, so an unset SoundType equals none of the names.
    /// </summary>
    public enum SoundType
    {
        Scene = 1,
        Role = 2,
        UIEffect = 3,
    }

    public void SetAudioListenerFollow(SceneObject followtarget) { } // TODO(effects)

    public void onSceneClear() { } // TODO(effects)

    public void playSceneSound(bool istimechange) { } // TODO(effects)
}
