namespace Purrlieu.Desktop;

/// <summary>A stand-in's own screen, which is none of the game's windows and so outlives them.</summary>
internal static class Sheet
{
    public static SceneObject Open(string name)
    {
        var sheet = ((SceneObject)Assets.LoadBuiltIn($"StandIns/{name}")!).Copy();
        sheet.Name = name;
        sheet.KeepAcrossScenes();
        return sheet;
    }

    /// <summary>Hides it at once, so that no second click can follow in the same frame.</summary>
    public static void Close(SceneObject sheet)
    {
        sheet.Active = false;
        sheet.Destroy();
    }
}
