using static FaceUnLockDefine;

namespace Module;

/// <summary>A hair style, eyebrow or eye, whichever of their three tables it is from.</summary>
public sealed record FaceShape(FaceUnLockType Kind, int Id, string Icon, int Owner, bool NeedsVideos, int VideoTimes)
{
    public bool IsLocked => NeedsVideos && !FaceUnLockManager.Instance.GetIsUnLock((byte)Kind, Id);

    /// <summary>Null for anything but a row of one of the shape tables.</summary>
    public static FaceShape? Of(object? row) => row switch
    {
        hairshape_protoItem hair =>
            new(FaceUnLockType.Hair, int.Parse(hair.id), hair.icon, hair.own_playerid, hair.video_get == 1, hair.video_times),
        eyeblow_shape_protoItem brow =>
            new(FaceUnLockType.EyeBrow, int.Parse(brow.id), brow.icon, brow.own_playerid, brow.video_get == 1, brow.video_times),
        eye_shape_protoItem eye =>
            new(FaceUnLockType.Eye, int.Parse(eye.id), eye.icon, eye.own_playerid, eye.video_get == 1, eye.video_times),
        _ => null,
    };

    public static FaceShape? Find(FaceUnLockType kind, int id) => RowsOf(kind).Select(Of).FirstOrDefault(shape => shape?.Id == id);

    public static IEnumerable<object> RowsOf(FaceUnLockType kind) => kind switch
    {
        FaceUnLockType.Hair => hairshape_proto.Instance._table,
        FaceUnLockType.EyeBrow => eyeblow_shape_proto.Instance._table,
        FaceUnLockType.Eye => eye_shape_proto.Instance._table,
        _ => [],
    };

    /// <summary>Where a face keeps its shape of that kind.</summary>
    public static FaceValue ValueOf(FaceUnLockType kind) => kind switch
    {
        FaceUnLockType.Hair => new(FaceUtils.GetFaceHairShapeId, FaceUtils.SetFaceHairShapeId),
        FaceUnLockType.EyeBrow => new(FaceUtils.GetFaceEyeBrowShapeId, FaceUtils.SetFaceEyeBrowShapeId),
        _ => new(FaceUtils.GetFaceEyeShape, FaceUtils.SetFaceEyeShape),
    };
}
