/// <summary>Face parts that can be unlocked.</summary>
public static class FaceUnLockDefine
{
    public enum FaceUnLockType
    {
        Hair = 1,
        EyeBrow = 2,
        Eye = 3,
    }
}
