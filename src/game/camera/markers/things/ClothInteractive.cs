/// <summary>Lets the bodies inside its trigger push a cloth aside.</summary>
[NoPatchSlots]
public class ClothInteractive : Component, ITriggerListener
{
    public ClothSheet? cloth;

    public void OnEntered(Collider other)
    {
        if (cloth != null && other is CapsuleCollider capsule)
            cloth.Capsules.Add(capsule);
    }

    public void OnLeft(Collider other)
    {
        if (cloth != null)
            cloth.Capsules.RemoveAll(capsule => capsule == null || capsule == other);
    }

    protected override void OnCreated()
    {
        if (cloth == null)
            cloth = Node.Get<ClothSheet>();
    }
}
