namespace Module;

/// <summary>Keeps the player's local settings.</summary>
public class SettingManager : BaseManager<SettingManager>; // TODO(mainui)
