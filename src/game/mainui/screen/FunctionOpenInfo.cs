namespace Module;

/// <summary>Where in a window the effect of a newly opened function lands.</summary>
public class FunctionOpenInfo
{
    public int funcID;
    public Vector3 offsetPos;
    public SceneObject? transform;
    public IOpenFunctionLock? functionLock;

    public static FunctionOpenInfo Create(int funcID, SceneObject transform) => Create(funcID, transform, null);

    public static FunctionOpenInfo Create(int funcID, SceneObject transform, IOpenFunctionLock? functionLock, Vector3? offset = null) =>
        new() { funcID = funcID, transform = transform, functionLock = functionLock, offsetPos = offset ?? Vector3.Zero };
}
