namespace Module;

/// <summary>The menu of the cat's skills.</summary>
public class PetSkillHead() : HeadOverCreature<WorldMainPetCreature, PetSkillHeadUI>("PetSkillHead")
{
    protected override bool IsMenu => true;

    protected override void Fill(PetSkillHeadUI ui, WorldMainPetCreature creature) => ui.SetData(creature);
}
