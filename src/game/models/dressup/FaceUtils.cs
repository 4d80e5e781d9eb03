/*
 * Gives each face feature a typed getter and setter over five integer attributes, in which several
 * features share one number. The PackedField constants state which byte of which attribute a
 * feature occupies; getters extract that byte, and setters replace it and store the whole
 * attribute again. Sliders are held as 0 to 100, while presets give them as offsets from the
 * middle, which GetFaceBlendValue converts. InitFacePresetData goes through the same setters to
 * write a complete face.
 */
namespace Module;

/// <summary>Packs and unpacks a player's face and clothes. Setters tell the store's listeners unless <c>isinit</c> is set.</summary>
public static partial class FaceUtils
{
    /// <summary>
    /// Byte n covers bits 8n to 8n + 7 of the attribute. Shape 3 with colour 2 is stored as 2 * 256
    /// + 3 = 515. Moving a field to another index changes the meaning of values already stored.
    /// </summary>
    private static readonly PackedField HairShapeId = PackedField.Byte(AttrKeyDefine.ATTR_FACE_HAIR, 0);
    private static readonly PackedField HairColorId = PackedField.Byte(AttrKeyDefine.ATTR_FACE_HAIR, 1);
    /// <summary>
    /// Six bytes take 48 bits, more than an int holds, so PackedField stores this attribute as a
    /// long.
    /// </summary>
    private static readonly PackedField EyeBrowShapeId = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYEBROW, 0);
    private static readonly PackedField EyeBrowHL = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYEBROW, 1);
    private static readonly PackedField EyeBrowDis = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYEBROW, 2);
    private static readonly PackedField EyeBrowLs = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYEBROW, 3);
    private static readonly PackedField EyeBrowThickness = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYEBROW, 4);
    private static readonly PackedField EyeBrowColor = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYEBROW, 5);
    /// <summary>
    /// Five bytes, so the shape in the last one lies in bits 32 to 39, and this attribute too is
    /// stored as a long.
    /// </summary>
    private static readonly PackedField EyeHL = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYE, 0);
    private static readonly PackedField EyeDis = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYE, 1);
    private static readonly PackedField EyeInner = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYE, 2);
    private static readonly PackedField EyeOutter = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYE, 3);
    private static readonly PackedField EyeShape = PackedField.Byte(AttrKeyDefine.ATTR_FACE_EYE, 4);
    /// <summary>
    /// The nose and the mouth use two bytes each; like the hair, they are stored as an int.
    /// </summary>
    private static readonly PackedField NoseBridge = PackedField.Byte(AttrKeyDefine.ATTR_FACE_NOSE, 0);
    private static readonly PackedField NoseTip = PackedField.Byte(AttrKeyDefine.ATTR_FACE_NOSE, 1);
    /// <summary>
    /// ATTR_FACE_MOUSE is the attribute that carries the mouth's values.
    /// </summary>
    private static readonly PackedField MouthWidth = PackedField.Byte(AttrKeyDefine.ATTR_FACE_MOUSE, 0);
    private static readonly PackedField MouthHL = PackedField.Byte(AttrKeyDefine.ATTR_FACE_MOUSE, 1);

    /// <summary>
    /// Besides choosing the model, this id decides in GetIsConflictHair whether the hair can be
    /// shown under a hat.
    /// </summary>
    public static int GetFaceHairShapeId(BaseData playerdata) => HairShapeId.Read(playerdata);
    public static int GetFaceHairColorId(BaseData playerdata) => HairColorId.Read(playerdata);
    public static int GetFaceEyeBrowShapeId(BaseData playerdata) => EyeBrowShapeId.Read(playerdata);
    /// <summary>
    /// Slider getters return the stored 0 to 100, not a preset's offset. An attribute that is still
    /// 0 therefore reads as the low end of every slider in it, not as the neutral 50.
    /// </summary>
    public static int GetFaceEyeBrowHL(BaseData playerdata) => EyeBrowHL.Read(playerdata);
    public static int GetFaceEyeBrowDis(BaseData playerdata) => EyeBrowDis.Read(playerdata);
    public static int GetFaceEyeBrowLs(BaseData playerdata) => EyeBrowLs.Read(playerdata);
    public static int GetFaceEyeBrowThickness(BaseData playerdata) => EyeBrowThickness.Read(playerdata);
    public static int GetFaceEyeBrowColor(BaseData playerdata) => EyeBrowColor.Read(playerdata);
    public static int GetFaceEyeHL(BaseData playerdata) => EyeHL.Read(playerdata);
    public static int GetFaceEyeDis(BaseData playerdata) => EyeDis.Read(playerdata);
    public static int GetFaceEyeInner(BaseData playerdata) => EyeInner.Read(playerdata);
    public static int GetFaceEyeOutter(BaseData playerdata) => EyeOutter.Read(playerdata);
    public static int GetFaceEyeShape(BaseData playerdata) => EyeShape.Read(playerdata);
    public static int GetFaceNoseBridge(BaseData playerdata) => NoseBridge.Read(playerdata);
    public static int GetFaceNoseTip(BaseData playerdata) => NoseTip.Read(playerdata);
    public static int GetFaceMouthWidth(BaseData playerdata) => MouthWidth.Read(playerdata);
    public static int GetFaceMouthHL(BaseData playerdata) => MouthHL.Read(playerdata);

    /// <summary>
    /// Only the low 8 bits of the value are kept, here and in the setters below, so it has to lie
    /// within 0 to 255; 300 would be stored as 44.
    /// </summary>
    public static void SetFaceHairShapeId(BaseData playerdata, int value, bool isinit = false) =>
        HairShapeId.Write(playerdata, value, isinit);
    /// <summary>
    /// The other bytes of the attribute survive a write: setting colour 4 on a stored 515 gives 4 *
    /// 256 + 3 = 1027, still with shape 3.
    /// </summary>
    public static void SetFaceHairColorId(BaseData playerdata, int value, bool isinit = false) =>
        HairColorId.Write(playerdata, value, isinit);
    public static void SetFaceEyeBrowShapeId(BaseData playerdata, int value, bool isinit = false) =>
        EyeBrowShapeId.Write(playerdata, value, isinit);
    /// <summary>
    /// Slider setters expect 0 to 100. An offset from a preset has to pass through
    /// GetFaceBlendValue first.
    /// </summary>
    public static void SetFaceEyeBrowHL(BaseData playerdata, int value, bool isinit = false) =>
        EyeBrowHL.Write(playerdata, value, isinit);
    public static void SetFaceEyeBrowDis(BaseData playerdata, int value, bool isinit = false) =>
        EyeBrowDis.Write(playerdata, value, isinit);
    public static void SetFaceEyeBrowLs(BaseData playerdata, int value, bool isinit = false) =>
        EyeBrowLs.Write(playerdata, value, isinit);
    public static void SetFaceEyeBrowThickness(BaseData playerdata, int value, bool isinit = false) =>
        EyeBrowThickness.Write(playerdata, value, isinit);
    public static void SetFaceEyeBrowColor(BaseData playerdata, int value, bool isinit = false) =>
        EyeBrowColor.Write(playerdata, value, isinit);
    public static void SetFaceEyeHL(BaseData playerdata, int value, bool isinit = false) =>
        EyeHL.Write(playerdata, value, isinit);
    public static void SetFaceEyeDis(BaseData playerdata, int value, bool isinit = false) =>
        EyeDis.Write(playerdata, value, isinit);
    public static void SetFaceEyeInner(BaseData playerdata, int value, bool isinit = false) =>
        EyeInner.Write(playerdata, value, isinit);
    public static void SetFaceEyeOutter(BaseData playerdata, int value, bool isinit = false) =>
        EyeOutter.Write(playerdata, value, isinit);
    public static void SetFaceEyeShape(BaseData playerdata, int value, bool isinit = false) =>
        EyeShape.Write(playerdata, value, isinit);
    public static void SetFaceNoseBridge(BaseData playerdata, int value, bool isinit = false) =>
        NoseBridge.Write(playerdata, value, isinit);
    public static void SetFaceNoseTip(BaseData playerdata, int value, bool isinit = false) =>
        NoseTip.Write(playerdata, value, isinit);
    public static void SetFaceMouthWidth(BaseData playerdata, int value, bool isinit = false) =>
        MouthWidth.Write(playerdata, value, isinit);
    public static void SetFaceMouthHL(BaseData playerdata, int value, bool isinit = false) =>
        MouthHL.Write(playerdata, value, isinit);

    /// <summary>
    /// Maps an offset of -50 to 50 onto 0 to 100: -20 becomes 30, and 0 becomes the neutral 50.
    /// Nothing is clamped, so an offset below -50 would turn negative and wrap when packed into its
    /// byte.
    /// </summary>
    public static int GetFaceBlendValue(int value) => value + PackedField.SliderMiddle;

    /// <summary>
    /// Writes all 17 features. Without isinit each write is an update of its own, so listeners run
    /// several times per attribute and see half-applied states, such as the new hair shape with the
    /// old colour. With isinit they hear nothing, and the caller has to refresh whatever shows the
    /// face.
    /// </summary>
    public static void InitFacePresetData(BaseData playerdata, int presetId, bool isinit = false)
    {
        var preset = pinch_face_preset_proto.Instance.Get(presetId);
        // Shapes and colours are ids and are stored as they are; only the slider values below are
        // shifted by GetFaceBlendValue.
        SetFaceHairShapeId(playerdata, preset.hairshap_id, isinit);
        SetFaceHairColorId(playerdata, preset.haircolor_id, isinit);
        SetFaceEyeBrowShapeId(playerdata, preset.eyeblow_shapeid, isinit);
        SetFaceEyeBrowHL(playerdata, GetFaceBlendValue(preset.eyeblow_hl), isinit);
        SetFaceEyeBrowDis(playerdata, GetFaceBlendValue(preset.eyeblow_dis), isinit);
        SetFaceEyeBrowLs(playerdata, GetFaceBlendValue(preset.eyeblow_ls), isinit);
        SetFaceEyeBrowThickness(playerdata, GetFaceBlendValue(preset.eyeblow_thickness), isinit);
        SetFaceEyeBrowColor(playerdata, preset.eyeblow_color, isinit);
        SetFaceEyeHL(playerdata, GetFaceBlendValue(preset.eye_hl), isinit);
        SetFaceEyeDis(playerdata, GetFaceBlendValue(preset.eye_dis), isinit);
        SetFaceEyeInner(playerdata, GetFaceBlendValue(preset.eye_inner), isinit);
        SetFaceEyeOutter(playerdata, GetFaceBlendValue(preset.eye_outter), isinit);
        SetFaceEyeShape(playerdata, preset.eye_shapeid, isinit);
        SetFaceNoseBridge(playerdata, GetFaceBlendValue(preset.nose_bridge), isinit);
        SetFaceNoseTip(playerdata, GetFaceBlendValue(preset.nose_tip), isinit);
        SetFaceMouthWidth(playerdata, GetFaceBlendValue(preset.mouth_width), isinit);
        SetFaceMouthHL(playerdata, GetFaceBlendValue(preset.mouth_hl), isinit);
    }
}
