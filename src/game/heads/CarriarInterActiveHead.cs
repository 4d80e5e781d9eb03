namespace Module;

/// <summary>The button over a carrier's free seat.</summary>
public class CarriarInterActiveHead : BaseHead; // TODO(interactives)
