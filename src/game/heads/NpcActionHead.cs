namespace Module;

/// <summary>A townsperson's action button.</summary>
public class NpcActionHead : BaseHead; // TODO(heads)
