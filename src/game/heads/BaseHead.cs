namespace Module;

/// <summary>A display that follows something in the world.</summary>
public class BaseHead; // TODO(heads)
