/// <summary>The arc that a sun travels.</summary>
[NoPatchSlots]
internal static class SunPath
{
    /// <summary>Straight down, turned to a heading, leant to one side and then <paramref name="climb"/> degrees away from noon.</summary>
    public static Quaternion At(float heading, float tilt, float climb) =>
        Quaternion.FromAxisAngle(Vector3.Right, 90) * Quaternion.FromAxisAngle(Vector3.Forward, heading)
        * Quaternion.FromAxisAngle(Vector3.Up, tilt) * Quaternion.FromAxisAngle(Vector3.Right, climb);
}
