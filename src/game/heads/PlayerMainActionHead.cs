namespace Module;

/// <summary>The action buttons over the main player.</summary>
public class PlayerMainActionHead : BaseHead; // TODO(heads)
