namespace Module;

/// <summary>How far the running step has come, for scripts to read.</summary>
public enum GuideStepState
{
    None = 0,
    Running = 1,

    /// <summary>Its target was not found.</summary>
    ListenerIsNull = 2,
    DialogEnd = 3,
    ShowRect = 4,

    /// <summary>A click on the blocking layer ended it.</summary>
    PreventEnd = 5,

    /// <summary>It has neither target nor dialogue.</summary>
    EmptyStep = 6,
    Skip = 7,
}
