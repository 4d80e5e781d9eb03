/*
 * Applies a pet's three build sliders to its skeleton. InitBodyBone keeps the player data and
 * InitAllBody, which also runs on each enabling, resets the bones and applies body, head and tail
 * anew. Two dictionaries record, per bone, the factor from its own slider and the factor that
 * cancels a scaled parent; a bone's actual scale is the product of the two. The same records tell
 * RecycleAllBody which bones to reset.
 */
namespace Module;

/// <summary>
/// The numbers are matched against groudid in pinch_pet_bone_proto.
/// </summary>
public enum BodyBoneGroup
{
    BODY = 7,
    HEAD = 8,
    TAIL = 9,
}

/// <summary>Makes a pet's body, head and tail plumper or slighter by scaling bones, whose rest scale must be 1.</summary>
public class BodyBoneController : OskBehaviour
{
    private const float SliderEnd = 100;

    private readonly Dictionary<string, float> m_bonehadsetScale = [];
    private readonly Dictionary<string, float> m_bonehadsetExceptScale = [];
    private BaseData? m_playerdata;

    public void InitBodyBone(BaseData playerdata)
    {
        m_playerdata = playerdata;
        InitAllBody();
    }

    public void InitAllBody()
    {
        // Enabling can come before InitBodyBone, and then there is nothing to apply yet.
        if (m_playerdata == null)
            return;

        // Has to come before the clearing, as the dictionaries hold the names of the bones to
        // reset.
        RecycleAllBody();
        m_bonehadsetScale.Clear();
        m_bonehadsetExceptScale.Clear();
        InitBody(PetFaceAndClothUtils.GetBoneBody(m_playerdata));
        InitHead(PetFaceAndClothUtils.GetBoneHead(m_playerdata));
        InitTail(PetFaceAndClothUtils.GetBoneTail(m_playerdata));
    }

    public void InitBody(int bodyvalue) => ScaleGroup(BodyBoneGroup.BODY, bodyvalue);

    public void InitHead(int value) => ScaleGroup(BodyBoneGroup.HEAD, value);

    public void InitTail(int value) => ScaleGroup(BodyBoneGroup.TAIL, value);

    public int GetBoneLerpValue(int value) => value;

    /// <summary>Scales each row's bone, and its excepted children the other way so that they keep their size.</summary>
    public void SetBodyBoneValue(int value, IEnumerable<pinch_pet_bone_protoItem> boneprotos)
    {
        foreach (var row in boneprotos)
        {
            // One straight stretch without a middle frame, unlike the face sliders: 50 is halfway
            // between start and end.
            var scale = Maths.Lerp(row.bone_scale_start, row.bone_scale_end, value / SliderEnd);
            // With a body scale of 1.25, an excepted head gets 1 / 1.25 = 0.8; a head slider of
            // 1.5 then makes it 0.8 * 1.5 = 1.2. The other order gives 1.5 / 1.25, the same.
            if (TryScale(row.bone_name, GetOrigionExceptScale(row.bone_name) * scale))
                m_bonehadsetScale[row.bone_name] = scale;

            foreach (var child in row.child_except_bone_names)
            {
                // Divides by the row's scale, so the table's scales must not reach 0.
                if (TryScale(child, GetOrigionScale(child) / scale))
                    m_bonehadsetExceptScale[child] = 1 / scale;
            }
        }
    }

    /// <summary>
    /// A bone without a record counts as 1, which leaves the product unchanged.
    /// </summary>
    public float GetOrigionScale(string bone_name) => m_bonehadsetScale.GetValueOrDefault(bone_name, 1);

    public float GetOrigionExceptScale(string bone_name) => m_bonehadsetExceptScale.GetValueOrDefault(bone_name, 1);

    public void RecycleAllBody()
    {
        foreach (var name in m_bonehadsetScale.Keys.Concat(m_bonehadsetExceptScale.Keys))
            TryScale(name, 1);
    }

    /// <summary>A hook for scripts; the pet's rig does the listening.</summary>
    public void RegistEvent()
    {
    }

    /// <summary>A hook for scripts.</summary>
    public void UnRegistEvent()
    {
    }

    protected override void _OnEnable()
    {
        base._OnEnable();
        InitAllBody();
    }

    protected override void _OnDestroy() => RecycleAllBody();

    private void ScaleGroup(BodyBoneGroup group, int value) =>
        SetBodyBoneValue(GetBoneLerpValue(value), pinch_pet_bone_proto.Instance._table.Where(row => row.groudid == (int)group));

    /// <summary>
    /// False for an empty name or a bone the pet lacks, and the callers then record nothing for it.
    /// </summary>
    private bool TryScale(string name, float scale)
    {
        var bone = name.Length > 0 ? UtilsGame.GetChild(Node, name) : null;
        if (bone != null)
            bone.LocalScale = new Vector3(scale);
        return bone != null;
    }
}
