/// <summary>Replaces itself with the game's component of a given name, as soon as the game's entry exists.</summary>
[NoPatchSlots]
public class ScriptLoad : Component
{
    [MainMember]
    public string Script = "";

    [NotStored]
    public bool isLoad;

    public void Load()
    {
        if (isLoad || Script.Length == 0 || GameLauncher.Instance == null || GameLauncher.Instance.Assembly is not { } types)
            return;

        isLoad = true;
        if (types.GetType(Script) is { IsAbstract: false } type && type.IsAssignableTo(typeof(Component)))
            Node.Add((Component)Activator.CreateInstance(type)!);
        else
            LoggerHelper.Error($"{Node.Path}: there is no component {Script}.");
        Destroy();
    }

    protected override void OnCreated() => Load();

    protected override void OnStarted() => Load();

    protected override void OnUpdate() => Load();
}
