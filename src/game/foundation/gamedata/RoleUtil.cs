/// <summary>The icons and name colours of roles.</summary>
public static class RoleUtil
{
    public static void SetRoleIconByProtoId(Sprite sprite, int protoId) => sprite.Image =
        role_proto.Instance.Get(protoId).sex == (int)CreatureDefine.CreatureSexType.MEN ? "touxiang_nan" : "touxiang_nv";

    /// <summary>The portrait of a role's model row; a row that is not there shows the second.</summary>
    public static string PortraitOf(int protoId) =>
        role_proto.Instance.Find(protoId)?.sex == (int)CreatureDefine.CreatureSexType.MEN ? "touxiang_nan" : "touxiang_nv";

    /// <summary>
    /// The portrait of the face of the role's presets that the character's looks have the most of: hair, its colour, brows and
    /// eyes; the role's portrait where the role has no preset with a portrait.
    /// </summary>
    public static string OwnFaceOf(BaseData looks, int protoId)
    {
        int[] own = [FaceUtils.GetFaceHairShapeId(looks), FaceUtils.GetFaceHairColorId(looks), FaceUtils.GetFaceEyeBrowShapeId(looks), FaceUtils.GetFaceEyeShape(looks)];
        var best = pinch_face_preset_proto.Instance._table.Where(face => face.own_playerid == protoId && !string.IsNullOrEmpty(face.icon))
            .MaxBy(face => ((int[])[face.hairshap_id, face.haircolor_id, face.eyeblow_shapeid, face.eye_shapeid]).Zip(own).Count(pair => pair.First == pair.Second));
        return best?.icon ?? PortraitOf(protoId);
    }

    public static void setIconByModelResId(Sprite sprite, int modelId) => ShowHead(sprite, modelId, "");

    public static void setBossIconByModelResId(Sprite sprite, int modelId) => ShowHead(sprite, modelId, "_boss");

    /// <summary>The colour code for a name of that quality.</summary>
    public static string getRoleNameByQuality(int quality) => ColorDefine.OfQuality(ColorDefine.QUALTYS, quality);

    /// <summary>Left for scripts to supply.</summary>
    public static void SetRoleIconById(Sprite sprite, int iconId)
    {
    }

    private static void ShowHead(Sprite sprite, int modelId, string suffix)
    {
        if (model_config.Instance.Find(modelId) is { } model)
            sprite.Image = model.head_icon + suffix;
    }
}
