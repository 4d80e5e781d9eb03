namespace Module;

/// <summary>The action buttons over another player.</summary>
public class PlayerOtherActionHead : BaseHead; // TODO(heads)
