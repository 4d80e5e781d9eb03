/*
 * Translates between a pet's packed attributes and plain numbers: three build values in the bone
 * attribute, and one clothing id for each PetClothType. GetAllClothes collects the ids in use, and
 * GetAllClothesTypeAndModel turns them into model ids through the part table, which is what
 * PetBoneAndClothController dresses the pet from.
 */
namespace Module;

/// <summary>
/// The numbers matter: they choose the packed field in FieldOf and are matched with part_type from
/// the part table, so renumbering would misread stored clothes.
/// </summary>
public enum PetClothType
{
    HAT = 1,
    COLLAR = 2,
    ACCESSORIES = 3,
}

/// <summary>Packs and unpacks a pet's build and clothes. Setters tell the store's listeners unless <c>isinit</c> is set.</summary>
public static class PetFaceAndClothUtils
{
    private static readonly PackedField Body = PackedField.Byte(AttrKeyDefine.ATTR_PET_BONE, 0);
    private static readonly PackedField Head = PackedField.Byte(AttrKeyDefine.ATTR_PET_BONE, 1);
    private static readonly PackedField Tail = PackedField.Byte(AttrKeyDefine.ATTR_PET_BONE, 2);

    public static int GetBoneBody(BaseData petdata) => Body.Read(petdata);
    public static int GetBoneHead(BaseData petdata) => Head.Read(petdata);
    public static int GetBoneTail(BaseData petdata) => Tail.Read(petdata);

    public static void SetBoneBody(BaseData petdata, int hlvalue, bool isinit = false) => Body.Write(petdata, hlvalue, isinit);
    public static void SetBoneHead(BaseData petdata, int headvalue, bool isinit = false) => Head.Write(petdata, headvalue, isinit);
    public static void SetBoneTail(BaseData petdata, int tailvalue, bool isinit = false) => Tail.Write(petdata, tailvalue, isinit);

    /// <summary>
    /// Preset values are offsets from the slider's middle: 0 gives SliderMiddle itself, -5 gives
    /// five below it. The sum is not clamped here.
    /// </summary>
    public static int GetBoneBlendValue(int value) => value + PackedField.SliderMiddle;

    public static void InitBonePresetData(BaseData playerdata, int presetId, bool isinit = false)
    {
        var preset = pet_body_preset_proto.Instance.Get(presetId);
        // Three writes to one attribute, so without isinit its listeners can be told more than
        // once for a single preset.
        SetBoneBody(playerdata, GetBoneBlendValue(preset.body), isinit);
        SetBoneHead(playerdata, GetBoneBlendValue(preset.head), isinit);
        SetBoneTail(playerdata, GetBoneBlendValue(preset.tail), isinit);
    }

    public static int GetClothPartValueByType(BaseData playerdata, PetClothType type) => FieldOf(type).Read(playerdata);

    public static void SetClothPartValueByType(BaseData playerdata, PetClothType type, int value, bool isinit = false) =>
        FieldOf(type).Write(playerdata, value, isinit);

    public static void SetClothData(BaseData playerdata, PetClothChangeClothCellData clothchangedata) =>
        SetClothPartValueByType(playerdata, clothchangedata.p_clothType, clothchangedata.p_clothpartId);

    /// <summary>
    /// Id 0 marks an empty slot. The ids come in the order of the enum's numbers, the hat first.
    /// </summary>
    public static List<int> GetAllClothes(BaseData petdata) =>
        [.. Enum.GetValues<PetClothType>().Select(type => GetClothPartValueByType(petdata, type)).Where(id => id != 0)];

    public static Dictionary<PetClothType, int> GetAllClothesTypeAndModel(BaseData playerdata)
    {
        var models = new Dictionary<PetClothType, int>();
        foreach (var id in GetAllClothes(playerdata))
        {
            // An id that the table lacks is skipped. The key is the table's part_type, not the
            // slot the id was read from: if the hat and collar slots both hold parts of type 1,
            // TryAdd keeps the hat slot's model.
            if (pet_cloth_part_proto.Instance.Find(id) is { } part)
                models.TryAdd((PetClothType)part.part_type, part.model_id);
        }

        return models;
    }

    private static PackedField FieldOf(PetClothType type) => PackedField.Cloth((int)type, (int)PetClothType.ACCESSORIES);
}
