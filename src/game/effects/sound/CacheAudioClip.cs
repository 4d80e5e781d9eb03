namespace Module;

/// <summary>One reference to a loaded clip, owned by the cache or by the source that plays it.</summary>
public class CacheAudioClip(AudioClip clip, string filename, string loadpath, bool isformlocal)
{
    public AudioClip p_clip = clip;
    public string p_filename = filename;
    public string p_loadpath = loadpath;

    /// <summary>False for a downloaded voice.</summary>
    public bool p_isformlocal = isformlocal;
}
