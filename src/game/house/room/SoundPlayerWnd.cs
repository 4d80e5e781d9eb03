namespace Module;

/// <summary>The window for choosing the music of a room or of the player.</summary>
public class SoundPlayerWnd : BaseWnd; // TODO(house)
