using static AttrKeyDefine;

namespace Module;

/// <summary>A role's clothes and face at the widths that requests carry them.</summary>
public readonly record struct RoleLook(long Cloth, ushort Hair, ushort Nose, int Mouth, long Eyebrow, long Eye)
{
    public static RoleLook Of(BaseData role) => new(
        role.getValueInt64(ATTR_CLOTH_DISPLAYID), (ushort)role.getValueInt32(ATTR_FACE_HAIR), (ushort)role.getValueInt32(ATTR_FACE_NOSE),
        role.getValueInt32(ATTR_FACE_MOUSE), role.getValueInt64(ATTR_FACE_EYEBROW), role.getValueInt64(ATTR_FACE_EYE));
}
