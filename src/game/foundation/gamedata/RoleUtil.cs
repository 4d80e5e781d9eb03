/// <summary>The icons and name colours of roles.</summary>
public static class RoleUtil
{
    public static void SetRoleIconByProtoId(Sprite sprite, int protoId) => sprite.Image =
        role_proto.Instance.Get(protoId).sex == (int)CreatureDefine.CreatureSexType.MEN ? "touxiang_nan" : "touxiang_nv";

    /// <summary>The portrait of a role's model row; a row that is not there shows the second.</summary>
    public static string PortraitOf(int protoId) =>
        role_proto.Instance.Find(protoId)?.sex == (int)CreatureDefine.CreatureSexType.MEN ? "touxiang_nan" : "touxiang_nv";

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
