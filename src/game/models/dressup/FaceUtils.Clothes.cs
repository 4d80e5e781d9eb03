namespace Module;

public enum ClothType
{
    HAT = 1,
    COAT = 2,
    PANTS = 3,
    SHOE = 4,
    GLOVES = 5,

    /// <summary>A part that covers several of the others.</summary>
    SUIT = 6,
}

public static partial class FaceUtils
{
    public static int GetClothPartValueByType(BaseData playerdata, ClothType type) => FieldOf(type).Read(playerdata);

    public static void SetClothPartValueByTypeOnly(BaseData playerdata, ClothType type, int value, bool isinit = false) =>
        FieldOf(type).Write(playerdata, value, isinit);

    /// <summary>Takes off what cannot be worn with the part just put on.</summary>
    public static void OnPartConflic(BaseData playerdata, ClothType type, int value, bool isinit = false)
    {
        if (value == 0)
            return;

        foreach (var rival in RivalsOf(type))
            SetClothPartValueByTypeOnly(playerdata, rival, 0, isinit);
    }

    public static void SetClothPartValueByType(BaseData playerdata, ClothType type, int value, bool isinit = false)
    {
        SetClothPartValueByTypeOnly(playerdata, type, value, isinit);
        OnPartConflic(playerdata, type, value, isinit);
    }

    public static void SetClothData(BaseData playerdata, ClothChangeClothCellData clothchangedata) =>
        SetClothPartValueByType(playerdata, clothchangedata.p_clothType, clothchangedata.p_clothpartId);

    /// <summary>Undoes a try-on in the editing copy, bringing back whatever it had displaced.</summary>
    public static void SetClothPartQuitByType(BaseData editorplayerdata, ClothType type, BaseData playerdata)
    {
        Restore(type);
        if (type == ClothType.SUIT || (IsBare(ClothType.COAT) && IsBare(ClothType.PANTS)))
            Array.ForEach(RivalsOf(type), Restore);

        bool IsBare(ClothType slot) => GetClothPartValueByType(editorplayerdata, slot) == 0;
        void Restore(ClothType slot) => SetClothPartValueByTypeOnly(editorplayerdata, slot, GetClothPartValueByType(playerdata, slot));
    }

    /// <summary>Replaces all clothes; listeners hear of it only once the last part is on.</summary>
    public static void InitClothPresetData(BaseData playerdata, int presetId, bool isinit = false)
    {
        playerdata.init(AttrKeyDefine.ATTR_CLOTH_DISPLAYID, 0L);
        var clothes = cloth_preset_proto.Instance.Get(presetId).clothes;
        foreach (var (index, id) in clothes.Index())
        {
            var covered = cloth_part_proto.Instance.Get(id).part_type;
            var type = covered.Count > 1 ? ClothType.SUIT : (ClothType)covered[0];
            SetClothPartValueByType(playerdata, type, id, isinit || index < clothes.Count - 1);
        }
    }

    /// <summary>The ids of the worn parts: the suit first, then those that it does not cover.</summary>
    public static List<int> GetAllClothes(BaseData playerdata)
    {
        var suit = GetClothPartValueByType(playerdata, ClothType.SUIT);
        var covered = suit != 0 ? cloth_part_proto.Instance.Find(suit)?.part_type : null;
        var singles = Enum.GetValues<ClothType>()
            .Where(type => type != ClothType.SUIT && covered?.Contains((int)type) != true)
            .Select(type => GetClothPartValueByType(playerdata, type));
        return [.. singles.Prepend(suit).Where(id => id != 0)];
    }

    /// <summary>The models of the outfit that is worn over the clothes.</summary>
    public static Dictionary<ClothType, int> GetAllDressUp(BaseData playerdata)
    {
        var models = new Dictionary<ClothType, int>();
        foreach (var entry in OutfitOf(playerdata))
            models.TryAdd(entry.Type, entry.Model);
        return models;
    }

    /// <summary>The models to show; the outfit wins over the suit, and the suit over single parts.</summary>
    public static Dictionary<ClothType, int> GetAllClothesTypeAndModel(BaseData playerdata, bool IsConsiderAvatar)
    {
        if (IsConsiderAvatar && playerdata.getValueInt32(AttrKeyDefine.ATTR_TRANSFORM) != 0)
            return [];

        var models = IsConsiderAvatar ? GetAllDressUp(playerdata) : [];
        foreach (var part in GetAllClothes(playerdata).Select(id => cloth_part_proto.Instance.Find(id)).OfType<cloth_part_protoItem>())
        {
            foreach (var (type, model) in part.part_type.Zip(part.model_id))
                models.TryAdd((ClothType)type, model);
        }

        return models;
    }

    /// <summary>Whether the chosen hair would stick through the hat. An outfit's hat counts before the worn one.</summary>
    public static bool GetIsConflictHair(BaseData playerdata)
    {
        var hair = GetFaceHairShapeId(playerdata);
        var outfitHats = OutfitOf(playerdata).Where(entry => entry.Type == ClothType.HAT).ToList();
        if (outfitHats.Count > 0)
            return hair != 0 && outfitHats.Exists(entry => entry.Hairs.Contains(hair));

        var hat = GetClothPartValueByType(playerdata, ClothType.HAT);
        return hat != 0 && cloth_part_proto.Instance.Find(hat)?.conflict_hairs.Contains(hair) == true;
    }

    /// <summary>0 when the tables know no such hair.</summary>
    public static int GetFaceHairModelId(BaseData playerdata) => GetIsConflictHair(playerdata)
        ? RoleOf(playerdata)?.fix_hair_modelid ?? 0
        : hairshape_proto.Instance.Find(GetFaceHairShapeId(playerdata))?.model_id ?? 0;

    internal static role_protoItem? RoleOf(BaseData playerdata) =>
        role_proto.Instance.Find(playerdata.getValueInt32(AttrKeyDefine.ATTR_PROTOID));

    private static PackedField FieldOf(ClothType type) => PackedField.Cloth((int)type, (int)ClothType.SUIT);

    private static ClothType[] RivalsOf(ClothType type) => type switch
    {
        ClothType.COAT or ClothType.PANTS => [ClothType.SUIT],
        ClothType.SUIT => [ClothType.COAT, ClothType.PANTS],
        _ => [],
    };

    private static IEnumerable<(ClothType Type, int Model, IEnumerable<int> Hairs)> OutfitOf(BaseData playerdata)
    {
        var outfit = playerdata.getValueInt32(AttrKeyDefine.ATTR_AVATAR);
        var row = outfit != 0 ? dressup_proto.Instance.Find($"{playerdata.getValueInt32(AttrKeyDefine.ATTR_PROTOID)}_{outfit}") : null;
        return row?.clothes.Select(entry => entry.list).Where(entry => entry.Count >= 2)
            .Select(entry => ((ClothType)entry[0], entry[1], entry.Skip(2))) ?? [];
    }
}
