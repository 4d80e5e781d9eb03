/*
 * Brings the face in line with the player's data. Each group, from hair to mouth, reads its values
 * through FaceUtils and hands them to setters, which can also be called singly. Shapes of hair,
 * eyebrows and eyes are parts that go through Wear and may arrive later, while hair and eyebrow
 * colours are written to the renderers at once by Tint.
 */
namespace Module;

public partial class FaceAndPartController
{
    private static readonly ShaderKey ShadeColor = "_1st_ShadeColor";

    public void InitFaceShow()
    {
        InitHair();
        InitEyeBrow();
        InitEye();
        InitNose();
        InitMouth();
    }

    public void InitHair()
    {
        if (!GetIsNeedChangeFaceAndCloth())
            return;

        // The colour need not wait for the new hair to load, since it is set on the renderer that
        // the hair will be shown on.
        InitFaceHairShaped();
        InitHairColor();
    }

    public void InitEyeBrow()
    {
        if (!GetIsNeedChangeFaceAndCloth())
            return;

        SetFaceEyeBrowShapeId(FaceUtils.GetFaceEyeBrowShapeId(m_playerdata));
        SetFaceEyeBrowHL(FaceUtils.GetFaceEyeBrowHL(m_playerdata));
        SetFaceEyeBrowDis(FaceUtils.GetFaceEyeBrowDis(m_playerdata));
        SetFaceEyeBrowLs(FaceUtils.GetFaceEyeBrowLs(m_playerdata));
        SetFaceEyeBrowThickness(FaceUtils.GetFaceEyeBrowThickness(m_playerdata));
        InitEyeBrowColor();
    }

    public void InitEye()
    {
        if (!GetIsNeedChangeFaceAndCloth())
            return;

        SetFaceEyeHL(FaceUtils.GetFaceEyeHL(m_playerdata));
        SetFaceEyeDis(FaceUtils.GetFaceEyeDis(m_playerdata));
        SetFaceEyeInner(FaceUtils.GetFaceEyeInner(m_playerdata));
        SetFaceEyeOutter(FaceUtils.GetFaceEyeOutter(m_playerdata));
        SetFaceEyeShape(FaceUtils.GetFaceEyeShape(m_playerdata));
    }

    public void InitNose()
    {
        if (!GetIsNeedChangeFaceAndCloth())
            return;

        SetFaceNoseBridge(FaceUtils.GetFaceNoseBridge(m_playerdata));
        SetFaceNoseTip(FaceUtils.GetFaceNoseTip(m_playerdata));
    }

    public void InitMouth()
    {
        if (!GetIsNeedChangeFaceAndCloth())
            return;

        SetFaceMouthWidth(FaceUtils.GetFaceMouthWidth(m_playerdata));
        SetFaceMouthHL(FaceUtils.GetFaceMouthHL(m_playerdata));
    }

    /// <summary>
    /// The id passed on is not used to pick the hair: DoPartConflick reads the player's data
    /// itself, so a new shape has to be stored there before this is called.
    /// </summary>
    public void InitFaceHairShaped() => SetFaceHairShapeId(FaceUtils.GetFaceHairShapeId(m_playerdata));

    public void InitHairColor() => SetFaceHairColorId(FaceUtils.GetFaceHairColorId(m_playerdata));

    public void InitEyeBrowColor() => SetFaceEyeBrowColor(FaceUtils.GetFaceEyeBrowColor(m_playerdata));

    /// <summary>The model is worked out from the store, since it also depends on the hat.</summary>
    public void SetFaceHairShapeId(int value) => DoPartConflick();

    /// <summary>
    /// Base and shade take the same colour. An id without a row gives a null colour, and the hair
    /// keeps the one it had.
    /// </summary>
    public void SetFaceHairColorId(int value) =>
        Tint(m_hairSmr, face_color_proto.Instance.Find(value)?.color, ShaderKey.BaseColor, ShadeColor);

    /// <summary>
    /// The id is a row of the shape table, which names the model to wear; without a row, 0 is
    /// passed on.
    /// </summary>
    public void SetFaceEyeBrowShapeId(int value) => Wear(BodyPartType.EYE_BROW, eyeblow_shape_proto.Instance.Find(value)?.model_id ?? 0);

    public void SetFaceEyeBrowColor(int value) => Tint(m_eyebrowSmr, face_eyebrow_color_proto.Instance.Find(value)?.color, ShaderKey.BaseColor);

    /// <summary>
    /// Eyes need no such lookup here, as BaseModelPart.PathOf takes the row id itself and finds the
    /// material.
    /// </summary>
    public void SetFaceEyeShape(int value) => Wear(BodyPartType.EYE, value);

    private void Tint(Renderer? renderer, IReadOnlyList<int>? rgb, params ReadOnlySpan<ShaderKey> keys)
    {
        // Needs at least three numbers and ignores the rest, so [200, 120, 40, 7] gives red 200,
        // green 120 and blue 40; a shorter list changes nothing.
        if (renderer == null || rgb is not [var red, var green, var blue, ..])
            return;

        foreach (var key in keys)
            renderer.Values.Set(key, Color.FromBytes(red, green, blue));
        // While a part is loading the joining is left to OnPartModelCreateFin, which then takes in
        // the new colour as well.
        if (!IsCreatingAnyPart)
            BakeSkin();
    }
}
