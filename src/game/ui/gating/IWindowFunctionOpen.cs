/// <summary>A window that celebrates the unlocking of functions.</summary>
public interface IWindowFunctionOpen
{
    string windowName { get; }

    SceneObject? GetOpenFuncTarget(int funcID);

    void CheckFunctionOpen();

    void FuncOpenShow(int funcID);

    void FlyIconStart(int funcID);

    void FlyIconComplete(int funcID);
}
