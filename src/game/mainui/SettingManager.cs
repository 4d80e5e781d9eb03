namespace Module;

/// <summary>Keeps the player's local settings.</summary>
public partial class SettingManager : BaseManager<SettingManager>
{
    public int GetCameraFollow() => 2; // TODO(mainui)

    public bool GetHadCameraFollowTag() => false; // TODO(mainui)

    public void SetCameraFollow(int followtag) { } // TODO(mainui)
}
