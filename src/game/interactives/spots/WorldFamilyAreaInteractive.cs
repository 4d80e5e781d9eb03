namespace World;

/// <summary>The place where a family is founded.</summary>
public class WorldFamilyAreaInteractive : OskBehaviour
{
    public void SetData(FamilyArea marker) { } // TODO(interactives)
}
