/// <summary>House colours and planting values.</summary>
public static class HouseDefine
{
    public const int PLANTING_DEFAULT_OPEN = 1;
    public const int MAX_COLOR_NUM = 3;
    public const string PLANTING_UNLOCK_TIME_KEY = "3";
    public const string PLANTING_EMPTY_MODELID_KEY = "4";

    /// <summary>
    /// Begins at 2, and casting an int does not check it: stage 1 becomes a value that matches
    /// neither member.
    /// </summary>
    public enum PlantingStage
    {
        GROW = 2,
        RAPE = 3,
    }
}
