/*
 * Turns face slider values from 0 to 100 into a pose of the player's head, in two ways.
 * BlendShapeControl weights a pair of opposed shapes on m_faceSmr, while MoveBones picks the
 * pinch_bone_proto rows of one group and has SetFaceBoneValue place their bones between key
 * frames. The eyebrow sliders move bones, the nose and mouth sliders weight shapes, and the eye
 * sliders weight shapes, two of them moving bones as well. InitFaceAndCloth has to come first, as
 * it supplies the player data and the face renderer.
 */
namespace Module;

/// <summary>The bones that one slider moves.</summary>
public enum FaceBoneGroup
{
    /// <summary>
    /// These numbers are matched against groudid in pinch_bone_proto, so they can only change
    /// together with that table.
    /// </summary>
    EyeBrow_HL = 1,
    EyeBrow_DIS = 2,
    EyeBrow_LS = 3,
    EyeBrow_THICKNESS = 4,
    Eye_HL = 5,
    Eye_DIS = 6,
}

public partial class FaceAndPartController
{
    /// <summary>
    /// These go straight to SetBlendWeight as shape ids, so they have to match the shapes of the
    /// head's mesh.
    /// </summary>
    public const int eyes_inner_up = 0;
    public const int eyes_inner_down = 1;
    public const int eyes_outer_down = 2;
    public const int eyes_outer_up = 3;
    public const int eyes_up = 4;
    public const int eyes_down = 5;
    public const int eyes_close = 6;
    public const int eyes_away = 7;
    public const int nose_bridge_up = 8;
    public const int nose_bridge_down = 9;
    public const int nose_tip_up = 10;
    public const int nose_tip_down = 11;
    public const int mouth_width_bigger = 12;
    public const int mouth_width_smaller = 13;
    public const int mouth_height_up = 14;
    public const int mouth_height_down = 15;

    /// <summary>
    /// A float, so that dividing an int slider value by it keeps the fraction; between ints, 25 /
    /// 50 would be 0.
    /// </summary>
    private const float Middle = PackedField.SliderMiddle;

    public void SetFaceEyeBrowHL(int value) => MoveBones(FaceBoneGroup.EyeBrow_HL, value);

    public void SetFaceEyeBrowDis(int value) => MoveBones(FaceBoneGroup.EyeBrow_DIS, value);

    public void SetFaceEyeBrowLs(int value) => MoveBones(FaceBoneGroup.EyeBrow_LS, value);

    public void SetFaceEyeBrowThickness(int value) => MoveBones(FaceBoneGroup.EyeBrow_THICKNESS, value);

    public void SetFaceEyeHL(int value)
    {
        BlendShapeControl(value, eyes_up, eyes_down);
        MoveBones(FaceBoneGroup.Eye_HL, value);
    }

    public void SetFaceEyeDis(int value)
    {
        BlendShapeControl(value, eyes_close, eyes_away);
        MoveBones(FaceBoneGroup.Eye_DIS, value);
    }

    public void SetFaceEyeInner(int value) => BlendShapeControl(value, eyes_inner_up, eyes_inner_down);

    /// <summary>
    /// The outer pair is numbered down before up, unlike the inner pair, so ids 3 and 2 are passed
    /// in that order.
    /// </summary>
    public void SetFaceEyeOutter(int value) => BlendShapeControl(value, eyes_outer_up, eyes_outer_down);

    public void SetFaceNoseBridge(int value) => BlendShapeControl(value, nose_bridge_up, nose_bridge_down);

    public void SetFaceNoseTip(int value) => BlendShapeControl(value, nose_tip_up, nose_tip_down);

    public void SetFaceMouthWidth(int value) => BlendShapeControl(value, mouth_width_bigger, mouth_width_smaller);

    public void SetFaceMouthHL(int value) => BlendShapeControl(value, mouth_height_up, mouth_height_down);

    /// <summary>A slider above its middle weights the first shape, and below it the second.</summary>
    public void BlendShapeControl(int setValue, int BlendShapeID_left_up, int BlendShapeID_right_down)
    {
        // The distance from the middle as a signed share of FullWeight: 75 gives half of it, 50
        // gives 0 and 20 gives -0.6 of it.
        var weight = (setValue - Middle) * (SkinnedMeshRenderer.FullWeight / Middle);
        if (m_faceSmr != null)
        {
            // Both shapes are written each time, so that crossing the middle clears the one that
            // was weighted before.
            m_faceSmr.SetBlendWeight(BlendShapeID_left_up, Math.Max(weight, 0));
            m_faceSmr.SetBlendWeight(BlendShapeID_right_down, Math.Max(-weight, 0));
        }
    }

    public void SetFaceBoneValue(int value, IEnumerable<pinch_bone_protoItem> boneprotos)
    {
        foreach (var row in boneprotos)
        {
            if (GetPinchBoneProto(row.bone_name) is not { } frames || UtilsGame.GetChild(Node, frames.bone_name) is not { } bone)
                continue;

            // Has to come before the writes below, because it captures the pose to go back to;
            // only the first capture of a bone is kept.
            m_undressed.Remember(bone);
            // The key frames hold nine channels per bone: 0 to 2 for position, 3 to 5 for rotation
            // and 6 to 8 for scale.
            bone.LocalPosition = Drive(bone.LocalPosition, 0, row.effect_posx, row.effect_posy, row.effect_posz);
            bone.LocalEuler = Drive(bone.LocalEuler, 3, row.effect_rotx, row.effect_roty, row.effect_rotz);
            bone.LocalScale = Drive(bone.LocalScale, 6, row.effect_scax, row.effect_scay, row.effect_scaz);

            Vector3 Drive(Vector3 vector, int firstChannel, params ReadOnlySpan<int> switches)
            {
                for (var axis = 0; axis < switches.Length; axis++)
                {
                    // An axis that is switched off keeps the bone's present value. The others get
                    // an absolute value, so setting a slider repeatedly does not add up.
                    if (GetIsEffect(switches[axis]))
                        vector[axis] = GetBoneFrameLerpValue(frames, firstChannel + axis, value);
                }

                return vector;
            }
        }
    }

    /// <summary>The key frames of a bone for this player's role.</summary>
    public pinch_bone_key_frame_protoItem? GetPinchBoneProto(string bone_name)
    {
        var role = m_playerdata.getValueInt32(AttrKeyDefine.ATTR_PROTOID);
        return pinch_bone_key_frame_proto.Instance._table.Find(row => row.own_protoid == role && row.bone_name == bone_name);
    }

    /// <summary>
    /// Two straight stretches that meet in the middle frame: 25 is halfway from start to middle, 50
    /// is the middle frame itself, and 75 is halfway from middle to end.
    /// </summary>
    public static float GetBoneFrameLerpValue(pinch_bone_key_frame_protoItem protodata, int index, int value) => value < Middle
        ? Maths.Lerp(protodata.start_frame[index], protodata.middle_frame[index], value / Middle)
        : Maths.Lerp(protodata.middle_frame[index], protodata.end_frame[index], (value - Middle) / Middle);

    public static bool GetIsEffect(int effectvalue) => effectvalue == 1;

    private void MoveBones(FaceBoneGroup group, int value) =>
        SetFaceBoneValue(value, pinch_bone_proto.Instance._table.Where(row => row.groudid == (int)group));
}
