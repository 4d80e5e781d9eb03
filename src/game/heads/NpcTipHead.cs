namespace Module;

/// <summary>A townsperson's speech bubble.</summary>
public class NpcTipHead : BaseHead; // TODO(heads)
