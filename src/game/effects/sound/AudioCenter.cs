namespace Module;

/// <summary>The interface of a native sound pool. No platform has one, so every call is idle.</summary>
public class AudioCenter
{
    public static int playSound(int soundId, bool loop) => 0;

    public static int loadSound(string soundName) => 0;

    public static void unloadSound(int soundId) { }

    public static void stopSound(int soundId) { }
}
