namespace World;

/// <summary>The place where a family is founded.</summary>
public class WorldFamilyAreaInteractive : OskBehaviour
{
    public void SetData(FamilyArea marker) { } // TODO(interactives)

    public void OnFamilyCreateSuc(family_create_suc_s2c msg) { } // TODO(interactives)
}
