/*
 * Gives each kind of head over a cat one call that makes it through Show, whose callback hands the
 * cat to AddToParent.
 */
namespace Module;

public partial class HeadManager
{
    public PetHead createPetHead(WorldMainPetCreature pet) => Show<PetHead>(head => head.AddToParent(pet));

    public PetActionHead createPetActionHead(WorldMainPetCreature pet) => Show<PetActionHead>(head => head.AddToParent(pet));

    public PetSkillHead createPetSkillHead(WorldMainPetCreature pet) => Show<PetSkillHead>(head => head.AddToParent(pet));
}
