namespace World;

/// <summary>One item in a character's hands.</summary>
public class WorldBaseHandHoldItemData(List<int> handholddata) // TODO(world)
{
    public readonly List<int> m_protodata = handholddata;

    public bool GetIsFood() => false; // TODO(world)
}
