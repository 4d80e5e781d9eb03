namespace World;

/// <summary>A spot where an item can be picked up or a fire put out.</summary>
public class WorldItemInteractive(ItemInteractive marker)
{
    private readonly ItemInteractive m_marker = marker;

    public bool GetIsSelf(ItemInteractive marker) => m_marker == marker;

    public int GetItemId() => m_marker.p_itemid;

    public Vector3 GetInterPos() => Vector3.Zero; // TODO(interactives)

    public bool GetIsShowFire() => false; // TODO(interactives)

    public void UpdateIsShow() { } // TODO(interactives)

    public void OnSelfOutInt() { } // TODO(interactives)

    public void ToDestroy() { } // TODO(interactives)
}
