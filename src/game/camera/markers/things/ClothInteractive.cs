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
        if (cloth == null)
            return;

        // Without a predicate, whose closure would be garbage each time someone walks out of the cloth.
        var capsules = cloth.Capsules;
        for (var i = capsules.Count - 1; i >= 0; i--)
        {
            if (capsules[i] == null || capsules[i] == other)
                capsules.RemoveAt(i);
        }
    }

    protected override void OnCreated()
    {
        if (cloth == null)
            cloth = Node.Get<ClothSheet>();
    }
}
