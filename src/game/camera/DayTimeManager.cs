/// <summary>The clock of a map's day and night.</summary>
public class DayTimeManager : Component
{
    public static DayTimeManager? Instance => null; // TODO(camera)

    public bool GetLightStateIsOpen() => true; // TODO(camera)

    public void SetCurTime(float curtime) { } // TODO(camera)
}
