namespace World;

/// <summary>An item lying in the world, with no logic of its own; for scripts.</summary>
public class WorldBaseItemObjects(BaseData data) : WorldBaseObject(data, WorldCreatureType.ITEM);
