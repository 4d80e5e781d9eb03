namespace Purrlieu.Engine;

public static partial class Scenes
{
    /// <summary>What the path of a scene asset ends in.</summary>
    public const string Extension = ".scene";

    /// <summary>Opens a bundled or built-in scene by name ("Boot") or path ("Scenes/Boot"); null when there is none.</summary>
    public static Scene? Load(string name, bool additive = false)
    {
        var template = Assets.FindScene(name);
        if (template == null)
        {
            Log.Error($"The scene \"{name}\" is neither built in nor in an open bundle");
            return null;
        }

        return Enter(name[(name.LastIndexOf('/') + 1)..], template, additive);
    }

    /// <summary>Opens a scene on a later frame.</summary>
    public static AssetRequest LoadAsync(string name, bool additive = false) => new(() =>
    {
        Load(name, additive);
        return null;
    });
}
