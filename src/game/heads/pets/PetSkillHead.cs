namespace Module;

/// <summary>The menu of the cat's skills.</summary>
public class PetSkillHead() : HeadOverCreature<WorldMainPetCreature, PetSkillHeadUI>("PetSkillHead")
{
    protected override bool IsMenu => true;

    // The cat stands at its owner's feet, so its buttons would float over his face.
    internal override bool KeptClearOfOwnPlayer => true;

    protected override void Fill(PetSkillHeadUI ui, WorldMainPetCreature creature) => ui.SetData(creature);
}
