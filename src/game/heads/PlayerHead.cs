namespace Module;

/// <summary>A player's name plate.</summary>
public class PlayerHead : BaseHead; // TODO(heads)
