/// <summary>A widget that shows whether a function is locked.</summary>
public interface IOpenFunctionLock
{
    /// <summary>0 when the widget stands for no function.</summary>
    int funcID { get; }

    /// <summary>The state last shown, if any.</summary>
    bool? IsUnlocking { get; }

    void UnlockFucntion();

    void UpdateLockState(bool unlocking);
}
