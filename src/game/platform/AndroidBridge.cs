/// <summary>The game's end of the line to the phone's own side of the app.</summary>
[NoPatchSlots]
public class AndroidBridge : Component // TODO(platform)
{
    public static PhoneObject activityObj => Phone.Activity;

    public static AndroidBridge instance;

    protected override void OnCreated() => instance = this;
}
