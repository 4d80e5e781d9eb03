/// <summary>
/// A line of a board that is read only while a fire is out, as the beach's board says that its campfire flares up again:
/// while the fire burns, the line is hidden.
/// </summary>
[NoPatchSlots]
public class FireOutLine : Component
{
    /// <summary>The fire's pickup, as its <see cref="ItemInteractive"/> names it.</summary>
    public int p_itemid;
    public SceneObject? line;

    protected override void OnUpdate()
    {
        var isOut = !Module.FixedFlashManager.Instance.GetIsShow(p_itemid);
        if (line != null && line.Active != isOut)
            line.Active = isOut;
    }
}
