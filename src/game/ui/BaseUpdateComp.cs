/// <summary>Gives an owner that is no component a call in every frame and fixed step.</summary>
public class BaseUpdateComp : OskBehaviour
{
    public Action? OnFixedUpdateCall;
    public Action? OnUpdateCall;

    protected override void OnUpdate() => OnUpdateCall?.Invoke();

    protected override void OnFixedStep() => OnFixedUpdateCall?.Invoke();
}
