/// <summary>One version of the app and its content.</summary>
[NoPatchSlots]
public class VerionInfo // TODO(startup)
{
    public string bigVersion { get; set; } = "";

    public string smallVersion { get; set; } = "";
}
