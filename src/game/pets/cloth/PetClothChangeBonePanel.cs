using static Module.PetFaceAndClothUtils;

namespace Module;

/// <summary>The sliders of a cat's head, body and tail, which reshape the working copy as they move.</summary>
public class PetClothChangeBonePanel() : FacePosPanel(
    ("posnode/head", "PET_CHANGE_BONE_HEAD_STR", new(GetBoneHead, SetBoneHead)),
    ("posnode/body", "PET_CHANGE_BONE_BODY_STR", new(GetBoneBody, SetBoneBody)),
    ("posnode/tail", "PET_CHANGE_BONE_TAIL_STR", new(GetBoneTail, SetBoneTail)))
{
    public void SetPetData(BaseData petdata) => SetPlayerData(petdata);

    public void UpdataPetData(BaseData petdata) => SetPlayerData(petdata);
}
