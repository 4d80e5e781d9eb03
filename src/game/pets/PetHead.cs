namespace Module;

/// <summary>The name plate of a pet.</summary>
public class PetHead
{
    public Widget? GetChooseWidget() => null; // TODO(pets)
}
