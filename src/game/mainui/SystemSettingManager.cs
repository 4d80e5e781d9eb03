namespace Module;

/// <summary>Keeps the settings that live on the server.</summary>
public class SystemSettingManager : BaseManager<SystemSettingManager>; // TODO(mainui)
