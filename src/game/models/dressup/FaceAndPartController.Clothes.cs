/*
 * Dresses a body by swapping meshes and materials on its existing renderers, with a renderer of
 * its own for a hat. InitCloth asks for the clothes, then for plain parts to fill the gaps, then
 * for the hair. Parts load on their own, and each comes back through OnPartModelCreateFin, which
 * shows it; once none is still loading, the skin is joined again.
 */
namespace Module;

public partial class FaceAndPartController
{
    /// <summary>
    /// The cast needs both enums to number hat to shoe alike; any type outside that range counts as
    /// gloves.
    /// </summary>
    public static BodyPartType GetBodyPartTypeByClothType(ClothType type) =>
        type is >= ClothType.HAT and <= ClothType.SHOE ? (BodyPartType)type : BodyPartType.GLOVES;

    public void InitCloth()
    {
        if (!GetIsNeedChangeFaceAndCloth())
            return;

        var clothes = FaceUtils.GetAllClothesTypeAndModel(m_playerdata, m_IsConsiderAvatar);
        // The clothes do not name eyebrows, hair or eyes, so these are listed to be kept; the face
        // methods and DoPartConflick decide them.
        WearOnly(
            clothes.Select(entry => (GetBodyPartTypeByClothType(entry.Key), entry.Value)),
            keep: [BodyPartType.EYE_BROW, BodyPartType.HAIR, BodyPartType.EYE]);
        // Comes after the clothes have been asked for, since it fills only the places they leave
        // empty.
        AddDefaultPart();
        DoPartConflick();
    }

    /// <summary>Puts the role's plain parts wherever nothing is worn.</summary>
    public void AddDefaultPart()
    {
        if (FaceUtils.RoleOf(m_playerdata) is not { } role)
            return;

        Cover(BodyPartType.SHOE, role.fix_foot_modelid);
        Cover(BodyPartType.GLOVES, role.fix_hand_modelid);
        Cover(BodyPartType.COAT, role.fix_upperbody_modelid);
        Cover(BodyPartType.PANTS, role.fix_lowerbody_modelid);

        void Cover(BodyPartType type, int model)
        {
            // Parts on their way count too, so a plain shoe is not loaded over a worn one that has
            // yet to arrive.
            if (!GetIsHadOrCreatingPart(type))
                CreatePartModel(type, model);
        }
    }

    /// <summary>Shows the hair that fits under the hat.</summary>
    public void DoPartConflick() => Wear(BodyPartType.HAIR, FaceUtils.GetFaceHairModelId(m_playerdata));

    public void OnPartModelCreateFin(BaseModelPart part)
    {
        TakeArrival(part.p_parttype, part);
        switch (part.p_parttype)
        {
            case BodyPartType.HAT:
                AddHatPart(part);
                break;
            case BodyPartType.EYE:
                ReplaceMaterial(m_eyeSmr, part.p_material);
                break;
            default:
                // The colours of hair and eyebrows are the renderers' own values, which outlast the swap.
                ReplaceSkinMeshRender(RendererOf(part.p_parttype), part.p_skinmeshrender);
                break;
        }

        // Joining waits for the last of a set: with coat, pants and shoes under way, the first two
        // arrivals only change their renderers and the third joins all three. A part that came
        // back empty leaves its renderer as it was but still gets here.
        if (!IsCreatingAnyPart)
            BakeSkin();
        TriggerEndCall();
    }

    /// <summary>Joins the parts into one mesh again, as they look now.</summary>
    public void BakeSkin()
    {
        var skin = Node.Get<CombinedSkin>();
        if (skin != null)
            skin.Bake();
    }

    /// <summary>Shows a part's mesh and materials on one of the body's renderers, bent by the body's bones of the same names.</summary>
    public void ReplaceSkinMeshRender(SkinnedMeshRenderer? originsmr, SkinnedMeshRenderer? newsmr)
    {
        if (originsmr == null || newsmr == null)
            return;

        // The mesh refers to bones by their place in this array, so order and length must be kept,
        // and an empty place stays empty.
        originsmr.Bones = Array.ConvertAll(newsmr.Bones, bone => bone == null ? null : UtilsGame.GetChild(Node, bone.Name, Node.Layer));
        originsmr.Mesh = newsmr.Mesh;
        originsmr.Materials = newsmr.Materials;
    }

    public void ReplaceMaterial(SkinnedMeshRenderer? originsmr, Material? newmat)
    {
        if (originsmr != null && newmat != null)
            originsmr.Materials = [newmat];
    }

    public void AddHatPart(BaseModelPart modelpart)
    {
        if (m_hairSmr == null || modelpart.p_skinmeshrender == null)
            return;

        var hair = m_hairSmr.Node;
        // The body has no renderer for hats, so one is built beside the hair, with the same
        // parent, layer and pose; without a hair renderer no hat is shown.
        var node = new SceneObject("hat", hair.Parent) { Layer = hair.Layer, LocalPosition = hair.LocalPosition, LocalEuler = hair.LocalEuler };
        var hat = node.Add(new SkinnedMeshRenderer
        {
            LocalBounds = m_hairSmr.LocalBounds,
            RootBone = m_hairSmr.RootBone,
            ReceivesShadows = m_hairSmr.ReceivesShadows,
        });
        ReplaceSkinMeshRender(hat, modelpart.p_skinmeshrender);
        // From here the part owns the new renderer, and its onDestroy takes the hat's node away
        // with it.
        modelpart.AddNewCreateSkinnedMeshRender(hat);
        HatAdded?.Invoke(hat);
    }

    protected override int IdOf(BaseModelPart part) => part.p_modelId;

    /// <summary>
    /// Null for an id without a table row, which keeps such an id from reaching the exception in
    /// BaseModelPart.asyncCreateModel.
    /// </summary>
    protected override BaseModelPart? NewPart(BodyPartType parttype, int modelid) =>
        BaseModelPart.PathOf(parttype, modelid) != null ? new BaseModelPart(parttype, modelid) : null;

    protected override void Load(BodyPartType parttype, BaseModelPart part) => part.asyncCreateModel(OnPartModelCreateFin);

    protected override void Discard(BaseModelPart part) => part.onDestroy();

    /// <summary>
    /// Hats and eyes have no entry, because OnPartModelCreateFin deals with them before it asks.
    /// </summary>
    private SkinnedMeshRenderer? RendererOf(BodyPartType type) => type switch
    {
        BodyPartType.COAT => m_coatSmr,
        BodyPartType.PANTS => m_pantsSmr,
        BodyPartType.SHOE => m_shoeSmr,
        BodyPartType.GLOVES => m_gloveSmr,
        BodyPartType.EYE_BROW => m_eyebrowSmr,
        BodyPartType.HAIR => m_hairSmr,
        _ => null,
    };
}
