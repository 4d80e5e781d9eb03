/// <summary>Opens the debug console for someone who types the access word into the chat.</summary>
[NoPatchSlots]
public class DebugManager
{
    private static DebugManager? _instance;

    private SceneObject? mObj;

    public static DebugManager getInstance() => _instance ??= new();

    /// <summary>Whether the input was the access word, and so is not to be sent.</summary>
    public static bool onWordFilter(string input)
    {
        if (input.Length == 0 || input != BuildSettings.DebugWord)
            return false;

        getInstance().open();
        return true;
    }

    public void init()
    {
    }

    public void open()
    {
        if (mObj == null)
            mObj = new SceneObject("DebugAgent");
        if (mObj.Get<DebugConsole>() == null)
            mObj.Add<DebugConsole>().IsShown = true;
    }
}
