/// <summary>Hands a number, which an animation may drive, to the material of its sprite.</summary>
public class UIMaterialModifyer : Component
{
    public float value;
    public string argName = "";

    private PictureWidget? _tex;

    protected override void OnStarted() => _tex = Node.Get<PictureWidget>();

    protected override void OnUpdate()
    {
        if (_tex != null)
            _tex.OwnMaterial().Set(argName, value);
    }
}
